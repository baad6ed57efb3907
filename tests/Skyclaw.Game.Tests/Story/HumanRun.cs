using System.Globalization;
using Skyclaw.Game.Scenes;
using Skyclaw.Game.Tests.Story.Bot;

namespace Skyclaw.Game.Tests.Story;

/// <summary>
/// A bot with a person's handicaps at the controls: keys only through the real bindings with the keys following
/// the camera, the mouse for turning, a decision five times a second carried out 200 ms later, and no aim finer
/// than the keys' eighths and the aim assist.
/// </summary>
public abstract class HumanRun : StoryScene
{
    protected static HumanBot Human(GameplaySceneParts scene, Action decide)
    {
        var hands = new HumanHands(scene.Hud);
        BotPilot.Hands = hands;
        BotClock.Interval = HumanBot.DecisionSeconds;
        return new HumanBot(hands, decide);
    }

    /// <summary>Plays until <paramref name="finished"/>, logging what the bot does whenever that changes. The
    /// hands begin each frame of input themselves, so the frames run straight on the loop.</summary>
    protected float Play(TextWriter log, HumanBot human, Func<bool> finished, float limit, Func<string> doing)
    {
        float played = 0f;
        string said = "";
        while (!finished() && played < limit)
        {
            human.Frame(Frame);
            Loop.Step(Frame);
            played += Frame;
            if (doing() is var now && now != said)
            {
                said = now;
                log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{played,7:F1}s {now} at {Player.Transform.Position} left {TimeManager.TotalTime:F0}"));
            }
        }

        return played;
    }
}
