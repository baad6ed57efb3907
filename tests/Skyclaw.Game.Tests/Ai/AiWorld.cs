using System.Numerics;
using Skyclaw.Engine.Animation;
using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Navigation;
using Skyclaw.Engine.Physics;
using Skyclaw.Engine.Storage;
using Skyclaw.Engine.UI;
using Skyclaw.Game.Content.Models.Animals;

namespace Skyclaw.Game.Tests.Ai;

/// <summary>
/// A fresh world for one test of the animals: a new loop, every class-wide value of the game cleared, private
/// preferences (free mode unless a test says otherwise), an empty log, and physics steps of 0.02 s, one per frame.
/// </summary>
public abstract class AiWorld : IDisposable
{
    public const float Frame = 0.02f;

    private readonly string _prefsFolder;

    protected AiWorld()
    {
        Loop = new EngineLoop();
        ResetClassWide();
        Log.History.Clear();
        _prefsFolder = Path.Combine(Path.GetTempPath(), "skyclaw-ai-" + Guid.NewGuid().ToString("N"));
        PlayerPrefs.Open(_prefsFolder);
        PlayerPrefs.SetInt("ModeToPlay", 1);
    }

    protected EngineLoop Loop { get; }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        // Written now, or the next test's store would write them on opening and bring the deleted folder back.
        PlayerPrefs.Flush();
        if (Directory.Exists(_prefsFolder))
        {
            Directory.Delete(_prefsFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }

    protected void Run(float seconds) => Loop.RunFor(seconds, Frame);

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.Step(Frame);
        }
    }

    protected static GameObject Player(Vector3 at)
    {
        var player = new GameObject("Player") { Tag = "Player" };
        player.Transform.Position = at;
        return player;
    }

    /// <summary>A flat walkable square of 200 m around the origin, cut by <paramref name="water"/> and <paramref name="obstacles"/>.</summary>
    protected static NavGrid FlatGrid(Func<float, float, bool>? water = null, IEnumerable<NavObstacle>? obstacles = null)
    {
        var grid = NavGrid.Build(
            new NavGridSettings { Origin = new Vector3(-100f, 0f, -100f), SizeX = 200f, SizeZ = 200f, CellSize = 1f },
            static (_, _) => 0f,
            water,
            obstacles);
        NavigationSystem.Current.Grid = grid;
        return grid;
    }

    /// <summary>
    /// A bare animal for the behaviour's own tests: agent, animator, kinematic body, capsule, a sound source
    /// with a silent ten-second call (its playing position tells how often it was restarted) and, for a wild
    /// one, a hidden bite box.
    /// </summary>
    protected static EnemyAI Animal(bool wild, Vector3 at, float followRange = 10f, float attackRange = 3f, string name = "Goat")
    {
        using var wake = GameObject.DeferAwake();
        var obj = new GameObject(name) { Tag = "Enemy" };
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavMeshAgent>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = AnimalModel.Controller(grazes: !wild);
        var body = obj.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        obj.AddComponent<CapsuleCollider>();
        var voice = obj.AddComponent<AudioSource>();
        voice.Clip = AudioClip.Create("call", new float[44100 * 10]);
        var ai = obj.AddComponent<EnemyAI>();
        ai.EnemyNameString = name;
        ai.FollowRange = followRange;
        ai.AttackRange = attackRange;
        ai.EnemyWalkSpeed = 1.5f;
        ai.EnemyRunSpeed = 6f;
        ai.WildAnimal = wild;
        ai._agent = agent;
        ai._anim = animator;
        // The stop band reaches past the attack range, so a bite in reach goes on until the player leaves it.
        ai.StopDistance = 2f;
        ai.offsetDist = 1.5f;
        ai.DamageRate = 12;
        if (wild)
        {
            ai.attackTrigger = AttackBox(obj);
        }

        return ai;
    }

    /// <summary>The HUD's kill notice: its container (hidden) and its text.</summary>
    protected static GameUIManager KillNotice()
    {
        var ui = new GameObject("GameUIManager").AddComponent<GameUIManager>();
        ui.killTextContainer = new GameObject("KillTextContainer", active: false);
        ui.KillText = new GameObject("KillText", ui.killTextContainer.Transform).AddComponent<Label>();
        GameUIManager.Instance = ui;
        return ui;
    }

    private static GameObject AttackBox(GameObject animal)
    {
        var box = new GameObject("AttackBox", animal.Transform, active: false) { Tag = "Enemy" };
        box.Transform.LocalPosition = new Vector3(0f, 0.5f, 1f);
        var collider = box.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(1.2f, 1.2f, 1.6f);
        box.AddComponent<Kavo_Bullet>();
        return box;
    }

    private static void ResetClassWide()
    {
        ClassWideState.Reset(2);
        GameRandom.Seed(1234);
    }
}
