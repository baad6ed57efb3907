namespace Skyclaw.Game;

/// <summary>
/// The tasks of one story level (level 2 and up), inside its level object, with the level's data: spawn point,
/// countdown length, star times, objective text and kill task. Task 1 (<see cref="Obj1"/>) is a kill task, a
/// first destination, or finding the mate or the cub, which then follows; task 2 (<see cref="Obj2"/>) is reaching
/// home, together with the mate or cub where there is one. The tasks may be done in either order; the level
/// completes in the first physics step in which both are done. The checker never fails a level.
/// </summary>
public sealed partial class LevelObjectivesChecker : Behaviour
{
    /// <summary>The checker of the level in play, set when its level object is first shown.</summary>
    public static LevelObjectivesChecker? Instance;

    /// <summary>Where the level flow puts the animal.</summary>
    public GameObject? LevelSpawnPoint;

    /// <summary>Seconds that must be left on the countdown for three stars.</summary>
    public float forthreestarleveltime;

    public float forTwostarleveltime;

    /// <summary>Only written to the log.</summary>
    public float foronestarleveltime;

    public string ObjectiveText = "";

    /// <summary>Kills needed for the kill task; 0 means the level has none.</summary>
    public int EnemiesToKill;

    /// <summary>A kind that must be among the kills; empty when any animal counts.</summary>
    public string EnemyNameTokill = "";

    /// <summary>Length of the level's countdown in seconds.</summary>
    public float LevelTime;

    /// <summary>The first destination (a volume tagged "FirstTrigger" with a minimap marker), shown from the start.</summary>
    public GameObject? FirstTrigger;

    /// <summary>The way on once task 1 is done, if the level has one.</summary>
    public GameObject? SecondTrigger;

    /// <summary>The mate to find; its follower is disabled until it is found.</summary>
    public GameObject? Mate;

    /// <summary>An animal of the named kind has been killed.</summary>
    public bool Obj0;

    public bool Obj1;

    public bool Obj2;

    /// <summary>The mate or cub has walked into the home volume.</summary>
    public bool MateIsHome;

    /// <summary>The level's animals, hidden by <see cref="TurnOffEnemies"/>.</summary>
    public GameObject? Enemies;

    public GameObject? Task1CheckMark;

    public GameObject? Task2CheckMark;

    /// <summary>When an unnamed kill task is done, every animal goes back to wandering.</summary>
    public bool Friend;

    /// <summary>Task 1's completion has not been announced yet.</summary>
    public bool NotComplete = true;

    /// <summary>The cub to bring home; its follower is disabled until it is found.</summary>
    public GameObject? CuB;

    public GameObject? loveparticles;

    private const float MateJoinsAfter = 2f;
    private const float CubJoinsAfter = 3f;
    private const float EnemiesLeaveAfter = 3f;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (Mate is not null)
        {
            // No flying with a mate: it could not keep up.
            GameUIManager.Instance?.FlyButton?.GameObject.SetActive(false);
        }

        TimeManager.TotalTime = LevelTime;
        FirstTrigger?.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        if (Obj1 && NotComplete)
        {
            NotComplete = false;
            On1stTaskCompletion();
        }

        if (Obj2)
        {
            Task2CheckMark?.SetActive(true);
        }

        var manager = GameManager.instance;
        if (Obj1 && Obj2 && manager is not null && !manager.IsCompleted)
        {
            manager.IsCompleted = true;
            manager.LevelComplete();
        }
    }

    /// <summary>Task 1 is done: the check mark, the sound, and the second task's entry on the HUD.</summary>
    public void On1stTaskCompletion()
    {
        AudioManager.instance?.PlaySound("CheckPoint");
        Task1CheckMark?.SetActive(true);
        GameUIManager.Instance?.TaskButton2?.SetActive(true);
    }
}
