using Skyclaw.Engine.Core;

namespace Skyclaw.Game.Tests.Story.Bot;

/// <summary>The seconds since the bot last decided: a frame for the perfect bots, longer for one that decides
/// only a few times a second. The bots' own timers (waits, escapes, meals) count in it.</summary>
public static class BotClock
{
    /// <summary>Set while a bot decides less often than every frame; null counts frames.</summary>
    public static float? Interval { get; set; }

    public static float Delta => Interval ?? Time.DeltaTime;
}
