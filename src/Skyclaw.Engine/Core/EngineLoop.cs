namespace Skyclaw.Engine.Core;

/// <summary>
/// Drives the world one frame at a time; the desktop app and the tests both use it. Creating a loop starts a
/// fresh world (objects, time, input) but keeps the game's class-wide fields and the registered scenes.
/// </summary>
public sealed class EngineLoop
{
    private readonly List<Action>[] _systems;
    private float _fixedAccumulator;

    public EngineLoop()
    {
        World.Current.Abandon();
        World.Current = new World();
        Time.Reset();
        Input.Reset();
        SceneManager.Reset();
        Application.ResetQuit();
        _systems = new List<Action>[(int)FramePhase.Count];
        for (int i = 0; i < _systems.Length; i++)
        {
            _systems[i] = [];
        }

        Current = this;
        InstallBuiltInSystems();
    }

    /// <summary>The loop that runs the world now.</summary>
    public static EngineLoop? Current { get; private set; }

    /// <summary>Live behaviours (enabled and active).</summary>
    public int LiveBehaviourCount => World.Current.Behaviours.Count;

    public int RunningCoroutineCount => World.Current.Coroutines.Count;

    public int ObjectCount => World.Current.Objects.Count;

    /// <summary>Every object of the world (read-only view; the backend walks it to draw).</summary>
    public static IReadOnlyList<GameObject> Objects => World.Current.Objects;

    /// <summary>The engine's own systems, each with fresh state for this loop's world.</summary>
    private void InstallBuiltInSystems()
    {
        // One line per engine system: create its state for this world, then add its pass.
        UI.UiSystem.Install(this);
        InputSystem.Install(this);
        Physics.PhysicsWorld.Install(this);
        Animation.AnimationSystem.Current = new Animation.AnimationSystem(this);
        Navigation.NavigationSystem.Install(this);
        Packages.Ads.AdNetworks.Install(this);
        Packages.HudPackages.Install(this);
        AddSystem(FramePhase.Draw, static () => Storage.PlayerPrefs.Tick(Time.UnscaledDeltaTime));
        Audio.AudioSystem.Current = new Audio.AudioSystem(this);
        Rendering.RenderingSystem.Install(this);
    }

    public void AddSystem(FramePhase phase, Action run) => _systems[(int)phase].Add(run);

    public void RemoveSystem(FramePhase phase, Action run) => _systems[(int)phase].Remove(run);

    /// <summary>Runs one frame of <paramref name="seconds"/> real time through every pass.</summary>
    public void Step(float seconds)
    {
        if (seconds < 0f || float.IsNaN(seconds))
        {
            seconds = 0f;
        }

        Time.FrameCount++;
        Time.UnscaledDeltaTime = seconds;
        Time.UnscaledTime += seconds;
        float scaled = Math.Min(seconds, Time.MaximumDeltaTime) * Time.TimeScale;
        Time.FrameDeltaTime = scaled;
        Time.FrameTime += scaled;

        var world = World.Current;
        SceneManager.Tick();
        world.Behaviours.RunStarts();

        RunFixedSteps(world, scaled);

        RunSystems(FramePhase.Ui);
        world.Behaviours.Run(BehaviourCallback.Update);
        world.Coroutines.Resume(CoroutineWait.NextFrame);

        RunSystems(FramePhase.Animation);
        world.Behaviours.Run(BehaviourCallback.LateUpdate);
        RunSystems(FramePhase.Cameras);

        RunSystems(FramePhase.Draw);

        world.Coroutines.Resume(CoroutineWait.EndOfFrame);
        World.Current.FlushDestroys();
    }

    /// <summary>Steps frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / frameSeconds));
        for (int i = 0; i < frames; i++)
        {
            Step(frameSeconds);
        }
    }

    private void RunFixedSteps(World world, float scaled)
    {
        if (Time.TimeScale <= 0f)
        {
            return;
        }

        _fixedAccumulator += scaled;
        float step = Time.FixedDeltaTime;
        // A little slack so float rounding does not drop a step that is due.
        while (_fixedAccumulator >= step - 1e-6f)
        {
            _fixedAccumulator -= step;
            Time.FixedTime += step;
            Time.InFixedStep = true;
            try
            {
                world.Behaviours.Run(BehaviourCallback.FixedUpdate);
                RunSystems(FramePhase.Physics);
                world.Coroutines.Resume(CoroutineWait.FixedStep);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception e)
            {
                Log.Error($"{phase} system failed: {e}");
            }
        }
    }
}
