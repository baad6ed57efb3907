namespace Skyclaw.Engine.Core;

/// <summary>A scene by build index; the persistent scene holds objects that survive loads.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public override string ToString() => $"{Name} ({BuildIndex})";
}

/// <summary>
/// How a scene is made. <see cref="Prepare"/> does the slow work that creates no objects (meshes, sounds),
/// a piece per frame, yielding its progress from 0 to 1; <see cref="Build"/> creates the objects at activation.
/// </summary>
public abstract class SceneDefinition
{
    public virtual IEnumerable<float> Prepare()
    {
        yield break;
    }

    public abstract void Build();
}

/// <summary>A scene loading over several frames: <see cref="Progress"/> rises to 0.9 while it is prepared,
/// <see cref="IsDone"/> turns true when it has been activated.</summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(int sceneIndex) => SceneIndex = sceneIndex;

    public int SceneIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal IEnumerator<float>? Preparation { get; set; }

    internal SceneDefinition? Definition { get; set; }

    internal int FramesPrepared { get; set; }

    internal bool PreparationDone { get; set; }
}
