using Skyclaw.Engine.Packages.Cameras;
using Skyclaw.Engine.Packages.Minimap;
using Skyclaw.Engine.Rendering;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game;

/// <summary>
/// The level flow of the gameplay scene: shows the chosen animal and the chosen story level (or the free
/// world), places the animal, points the cameras and the minimap at it, and at the end stores the level's stars
/// or hands over to the failure panel. During play it keeps the kill count and runs the HUD buttons' cooldowns
/// and the eat and drink buttons.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager? instance;

    /// <summary>Animals killed in this level.</summary>
    public static int EnemyKilled;

    /// <summary>One hidden body per playable animal, in catalogue order.</summary>
    public GameObject?[] Player = [];

    /// <summary>One hidden object per story level: level N is entry N − 1.</summary>
    public GameObject?[] Levels = [];

    public GameObject? FreeMode;

    public GameObject? SpawnPointFreeMode;

    /// <summary>The ground camera.</summary>
    public VirtualCamera? VirtucalCam;

    /// <summary>The flight camera.</summary>
    public VirtualCamera? VirtualFlyCam;

    public Minimap? MiniMap;

    /// <summary>Guards against completing the level twice.</summary>
    public bool IsCompleted;

    public ParticleSystem? WinParticals;

    /// <summary>What both cameras follow: the animal's "Pelvis" node, or its root.</summary>
    public Transform? targetObj;

    private GameObject? ChosenAnimal => MainMenu.selectedPlayer >= 0 && MainMenu.selectedPlayer < Player.Length ? Player[MainMenu.selectedPlayer] : null;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        AudioManager.instance?.StopSound("MainMenu");
        AudioManager.instance?.PlaySound("GamePlay");
        if (MiniMap is not null)
        {
            MiniMap.Target = ChosenAnimal;
        }

        EnemyKilled = 0;
        if (PlayerPrefs.GetInt("ModeToPlay", 0) == 0)
        {
            StartCoroutine(LevelStartCoroutine());
        }

        if (PlayerPrefs.GetInt("ModeToPlay", 0) == 1)
        {
            StartCoroutine(FreeModeStart());
        }
    }

    public void StartTimer() => TimeManager.IstimeStart = true;

    public void OnfreeModeStartOkButton()
    {
        TimeManager.TotalTime = 300f;
        TimeManager.IstimeStart = true;
    }

    public void LevelFailed() => GameUIManager.Instance?.LevelFailed();

    public void FindCamTarget()
    {
        var animal = ChosenAnimal;
        if (animal is null)
        {
            Log.Warn($"{Name}: no animal {MainMenu.selectedPlayer} for the cameras to follow");
            return;
        }

        var root = animal.Transform;
        targetObj = root;
        SetLookAt(VirtucalCam, root);
        SetLookAt(VirtualFlyCam, root);

        // Depth first in hierarchy order; the last node named "Pelvis" wins.
        foreach (var node in animal.GetComponentsInChildren<Transform>())
        {
            if (node.Name == "Pelvis")
            {
                targetObj = node;
            }
        }

        SetFollow(VirtucalCam, targetObj);
        SetFollow(VirtualFlyCam, targetObj);
    }

    private IEnumerator LevelStartCoroutine()
    {
        int level = MainMenu.levelNumber;
        var levelObject = level >= 1 && level <= Levels.Length ? Levels[level - 1] : null;
        if (levelObject is null)
        {
            Log.Error($"{Name}: there is no level {level} to show");
            yield break;
        }

        levelObject.SetActive(true);
        var animal = ChosenAnimal;
        animal?.SetActive(true);
        FindCamTarget();
        // The level object's behaviours wake and start during this wait: its objectives (or the tutorial)
        // publish themselves and set the countdown.
        yield return new WaitForSeconds(0.001f);

        if (level == 1)
        {
            PlaceAt(animal, GameTutorial.Instance?.TutorialSpawnPoint);
            yield break;
        }

        var ui = GameUIManager.Instance;
        ui?.ControlsOn();
        var checker = LevelObjectivesChecker.Instance;
        PlaceAt(animal, checker?.LevelSpawnPoint);
        if (ui is not null)
        {
            if (ui.StartObjectiveText is not null)
            {
                ui.StartObjectiveText.Text = checker?.ObjectiveText ?? "";
            }

            ui.StartObjectivePanel?.SetActive(true);
        }
    }

    private IEnumerator FreeModeStart()
    {
        var animal = ChosenAnimal;
        animal?.SetActive(true);
        PlaceAt(animal, SpawnPointFreeMode);
        FindCamTarget();
        GameUIManager.Instance?.FreeModeObjectivePanel?.SetActive(true);
        FreeMode?.SetActive(true);
        yield return new WaitForSeconds(2f);
        GameUIManager.Instance?.ControlsOn();
    }

    private void PlaceAt(GameObject? animal, GameObject? spawn)
    {
        if (animal is null || spawn is null)
        {
            Log.Warn($"{Name}: no spawn point to place the animal at");
            return;
        }

        animal.Transform.Position = spawn.Transform.Position;
        animal.Transform.Rotation = spawn.Transform.Rotation;
    }

    private static void SetLookAt(VirtualCamera? cam, Transform target)
    {
        if (cam is not null)
        {
            cam.LookAt = target;
        }
    }

    private static void SetFollow(VirtualCamera? cam, Transform target)
    {
        if (cam is not null)
        {
            cam.Follow = target;
        }
    }
}
