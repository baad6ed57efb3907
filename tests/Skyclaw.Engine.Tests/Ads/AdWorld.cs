/*
 * Gives an ad test its own engine state and puts shared settings back afterwards. The constructor
 * runs before the body of a derived constructor, so what a test class sets there holds for its
 * tests, which then advance time through Run and Frames. Dispose restores the data path and the
 * screen size, then deletes the folder.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Ads;

/// <summary>A fresh world for one ad test: seeded randomness, an empty log, a private data folder.</summary>
public abstract class AdWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _previousDataPath;
    private readonly (int Width, int Height) _previousScreen = (Screen.Width, Screen.Height);

    protected AdWorld()
    {
        // Building a loop also resets the ad networks, so it must come before a test changes
        // AdSimulation.
        Loop = new EngineLoop();
        GameRandom.Seed(1234);
        Log.History.Clear();
        _previousDataPath = Application.DataPath;
        DataFolder = Path.Combine(Path.GetTempPath(), "skyclaw-ads-" + Guid.NewGuid().ToString("N"));
        Application.DataPath = DataFolder;
    }

    protected EngineLoop Loop { get; }

    protected string DataFolder { get; }

    /// <summary>Steps 60 fps frames for about <paramref name="seconds"/> of real time.</summary>
    protected void Run(float seconds) => Loop.RunFor(seconds, Frame);

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.Step(Frame);
        }
    }

    public void Dispose()
    {
        Application.DataPath = _previousDataPath;
        (Screen.Width, Screen.Height) = _previousScreen;
        // The folder exists only if a test caused it to be written, and an IOException while
        // deleting it must not fail the test.
        try
        {
            if (Directory.Exists(DataFolder))
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }
}
