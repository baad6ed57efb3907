using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Engine.Storage;

namespace Skyclaw.Game.Tests.Player;

/// <summary>
/// A fresh world for one test of the player animal or the level flow: a new loop, every class-wide reference
/// of the game cleared, a private preferences folder, an empty log, and frames of one physics step each.
/// </summary>
public abstract class PlayerWorld : IDisposable
{
    /// <summary>One frame is one physics step of 0.02 s.</summary>
    public const float Frame = 0.02f;

    private readonly string _prefsFolder;

    protected PlayerWorld()
    {
        Loop = new EngineLoop();
        ClassWideState.Reset(2);
        Log.History.Clear();
        _prefsFolder = Path.Combine(Path.GetTempPath(), "skyclaw-player-" + Guid.NewGuid().ToString("N"));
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

    /// <summary>Steps frames of <see cref="Frame"/> for <paramref name="seconds"/>.</summary>
    protected void Run(float seconds) => Loop.RunFor(seconds, Frame);

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.Step(Frame);
        }
    }

    /// <summary>A sound registry holding silent looping entries of these names; it starts at the next frame.</summary>
    protected static AudioManager SoundRegistry(params string[] names)
    {
        var obj = new GameObject("AudioManager");
        var registry = obj.AddComponent<AudioManager>();
        registry.sounds = [.. names.Select(n => new Sound { name = n, clip = AudioClip.Create(n, new float[441]), loop = true })];
        return registry;
    }

    protected static bool IsPlaying(string name) =>
        AudioManager.instance?.sounds.FirstOrDefault(s => s.name == name)?.source?.IsPlaying ?? false;
}
