using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Storage;
using Skyclaw.Game.Ads;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// A fresh world for one test of the story: a new loop, every class-wide field of the game back to its start,
/// a private preferences folder, an empty log, no held axes, and frames of one physics step each.
/// </summary>
public abstract class StoryWorld : IDisposable
{
    /// <summary>One frame is one physics step of 0.02 s.</summary>
    public const float Frame = 0.02f;

    private readonly string _prefsFolder;

    protected StoryWorld()
    {
        Loop = new EngineLoop();
        ClassWideState.Reset(2);
        Log.History.Clear();
        TouchControls.ClearAxes();
        Time.TimeScale = 1f;
        _prefsFolder = Path.Combine(Path.GetTempPath(), "skyclaw-story-" + Guid.NewGuid().ToString("N"));
        PlayerPrefs.Open(_prefsFolder);
    }

    protected EngineLoop Loop { get; }

    public void Dispose()
    {
        TouchControls.ClearAxes();
        Time.TimeScale = 1f;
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

    /// <summary>A sound registry with silent looping entries of these names (so a played one stays playing).</summary>
    protected static AudioManager SoundRegistry(params string[] names)
    {
        var registry = new GameObject("AudioManager").AddComponent<AudioManager>();
        registry.sounds = [.. names.Select(n => new Sound { name = n, clip = AudioClip.Create(n, new float[441]), loop = true })];
        return registry;
    }

    protected static bool IsPlaying(string name) =>
        AudioManager.instance?.sounds.FirstOrDefault(s => s.name == name)?.source?.IsPlaying ?? false;
}
