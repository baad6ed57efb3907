using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.TouchControls;
using Skyclaw.Game.Settings;
using Skyclaw.Game.Tests.Worlds;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// A fresh run of the real gameplay scene for a bot, with the perfect hands and frames of two physics steps each
/// (25 frames a second, a slow phone's pace: the bot looks and acts once a frame, and a long level plays in half
/// the time).
/// </summary>
public abstract class StoryScene : GameWorld
{
    protected StoryScene()
        : base(2 * PhysicsStep, seed: 7, levelNumber: 1)
    {
        UsePerfectHands();
    }

    /// <summary>Back to a fresh start in the same world, for a second run: the game's class-wide fields, the
    /// random numbers, the settings, the time scale and the perfect hands with none of their axes held.</summary>
    protected void Restart()
    {
        TouchControls.ClearAxes();
        UsePerfectHands();
        ClassWideState.Reset();
        GameRandom.Seed(Seed);
        GameSettings.Current = new GameSettings();
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Plays until <paramref name="done"/> or <paramref name="limit"/> seconds: each frame the bot takes its
    /// <paramref name="step"/> unless it first closes a full-screen ad in the way, then the frame runs and
    /// <paramref name="watch"/> (if any) sees the seconds played. Returns the seconds played.
    /// </summary>
    protected float PlayUntil(Action step, Func<bool> done, float limit, Action<float>? watch = null)
    {
        float played = 0f;
        while (!done() && played < limit)
        {
            if (!AdCloser.CloseAny())
            {
                step();
            }

            Step();
            played += Frame;
            watch?.Invoke(played);
        }

        return played;
    }

    /// <summary>Steps <paramref name="count"/> frames with nothing but closing any ad that comes up.</summary>
    protected void Idle(int count)
    {
        for (int i = 0; i < count; i++)
        {
            AdCloser.CloseAny();
            Step();
        }
    }

    protected override void Restore() => UsePerfectHands();

    private static void UsePerfectHands()
    {
        BotPilot.Hands = new PerfectHands();
        BotClock.Interval = null;
    }
}
