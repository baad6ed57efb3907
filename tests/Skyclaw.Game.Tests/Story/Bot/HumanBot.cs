using Skyclaw.Engine.Core;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>
/// Paces a bot like a person: it looks and decides five times a second (its own timers count in those
/// decisions), and its hands carry each decision out a reaction time later.
/// </summary>
public sealed class HumanBot
{
    public const float DecisionSeconds = 0.2f;

    private readonly Action _decide;
    private float _next = float.NegativeInfinity;

    public HumanBot(HumanHands hands, Action decide)
    {
        Hands = hands;
        _decide = decide;
    }

    public HumanHands Hands { get; }

    /// <summary>One frame: a decision when one is due, then the keys and mouse as they are held now.</summary>
    public void Frame(float frameSeconds)
    {
        if (Time.UnscaledTime >= _next)
        {
            _decide();
            Hands.Decided();
            _next = (float.IsNegativeInfinity(_next) ? Time.UnscaledTime : _next) + DecisionSeconds;
        }

        Hands.Frame(frameSeconds);
    }
}
