/*
 * Raises Application.Quitting with a throwing handler subscribed ahead of a counting one, then
 * checks the count and the error log. A plain event call would end at the first exception and
 * leave the count at zero.
 */
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Core;

/// <summary>The last calls as the app shuts down: every handler runs, a failing one is logged.</summary>
public class QuittingTests
{
    [Fact]
    public void A_failing_quit_handler_is_logged_and_the_next_still_runs()
    {
        Log.History.Clear();
        int ran = 0;
        Action broken = static () => throw new InvalidOperationException("disk gone");
        Action counting = () => ran++;
        Application.Quitting += broken;
        Application.Quitting += counting;
        try
        {
            Application.NotifyQuitting();
        }
        finally
        {
            Application.Quitting -= broken;
            Application.Quitting -= counting;
        }

        Assert.Equal(1, ran);
        Assert.Contains(Log.History.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("disk gone", StringComparison.Ordinal));
    }
}
