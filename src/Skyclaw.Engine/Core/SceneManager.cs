namespace Skyclaw.Engine.Core;

/// <summary>
/// Scenes by build index. A load destroys every object not marked to survive and builds the new scene's objects;
/// class-wide fields of the game are untouched.
/// </summary>
public static class SceneManager
{
    /// <summary>Frames a load takes at least, so a loading bar is seen moving.</summary>
    public const int MinimumLoadFrames = 3;

    private static readonly Dictionary<int, (string Name, Func<SceneDefinition> Factory)> Registry = [];
    private static AsyncOperation? _pending;

    public static Scene ActiveScene { get; private set; } = new(-1, "Untitled");

    public static Scene PersistentScene { get; private set; } = new(-2, "DontDestroyOnLoad");

    /// <summary>The scene that objects created now belong to.</summary>
    internal static Scene ObjectSceneForNewObjects => ActiveScene;

    /// <summary>Raised after a scene has been built and activated.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static void Register(int buildIndex, string name, Func<SceneDefinition> factory) =>
        Registry[buildIndex] = (name, factory);

    public static bool IsRegistered(int buildIndex) => Registry.ContainsKey(buildIndex);

    public static Scene GetActiveScene() => ActiveScene;

    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.GameObject.SetSceneRecursive(PersistentScene);
    }

    /// <summary>Starts loading a scene; it is prepared over the next frames and activated at the start of a frame.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex)
    {
        var op = new AsyncOperation(buildIndex);
        if (!Registry.TryGetValue(buildIndex, out var entry))
        {
            Log.Error($"Scene {buildIndex} is not registered");
            op.Progress = 0f;
            return op;
        }

        op.Definition = entry.Factory();
        op.Preparation = op.Definition.Prepare().GetEnumerator();
        _pending = op;
        return op;
    }

    /// <summary>Loads a scene at once (tests, and starting straight into a scene).</summary>
    public static void LoadScene(int buildIndex)
    {
        var op = LoadSceneAsync(buildIndex);
        if (op.Definition is null)
        {
            return;
        }

        while (op.Preparation!.MoveNext())
        {
        }

        Activate(op);
    }

    /// <summary>One frame of loading: prepare a piece, or activate a prepared scene (frame pass 2).</summary>
    internal static void Tick()
    {
        var op = _pending;
        if (op is null || op.Definition is null)
        {
            return;
        }

        if (op.PreparationDone && op.Progress >= 0.9f)
        {
            Activate(op);
            return;
        }

        op.FramesPrepared++;
        bool more = !op.PreparationDone && op.Preparation!.MoveNext();
        op.PreparationDone = !more;
        float fraction = more ? Math.Clamp(op.Preparation!.Current, 0f, 1f) : 1f;
        float cap = 0.9f * Math.Min(1f, op.FramesPrepared / (float)MinimumLoadFrames);
        op.Progress = Math.Max(op.Progress, Math.Min(0.9f * fraction, cap));
    }

    private static void Activate(AsyncOperation op)
    {
        if (_pending == op)
        {
            _pending = null;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var persistent = PersistentScene;
        World.Current.DestroyAll(o => o.Scene != persistent);
        ActiveScene = new Scene(op.SceneIndex, Registry[op.SceneIndex].Name);
        using (GameObject.DeferAwake())
        {
            op.Definition!.Build();
        }

        op.Progress = 1f;
        op.IsDone = true;
        Log.Info($"Scene {ActiveScene.BuildIndex} ({ActiveScene.Name}) loaded in {clock.ElapsedMilliseconds} ms");
        SceneLoaded?.Invoke(ActiveScene);
    }

    internal static void Reset()
    {
        _pending = null;
        ActiveScene = new Scene(-1, "Untitled");
        PersistentScene = new Scene(-2, "DontDestroyOnLoad");
    }

    /// <summary>Forgets the registered scenes (tests that register their own).</summary>
    public static void ClearRegistry() => Registry.Clear();
}
