/*
 * Checks a video network that keeps one video ready and reports how each show ended through a
 * callback. StartReady initialises it and waits out the latency; a test then shows a video, closes
 * or skips the VideoScreen and steps a frame to receive the ShowResult. After a show or a failed
 * show the next video is loaded without a further call.
 */
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Packages.Ads;

namespace Skyclaw.Engine.Tests.Ads;

public class VideoAdNetworkTests : AdWorld
{
    private readonly List<ShowResult> _results = [];

    /// <summary>
    /// Builds new options on each read, but they all add to the same list, so results from several
    /// shows line up in order.
    /// </summary>
    private ShowOptions Options => new() { ResultCallback = _results.Add };

    private void StartReady()
    {
        AdSimulation.Video.LatencySeconds = 0.5f;
        VideoAdNetwork.Initialize("game-1");
        // The first video needs the 0.5 s latency after Initialize, so 0.6 s is enough to be
        // ready.
        Run(0.6f);
        Assert.True(VideoAdNetwork.IsReady);
    }

    [Fact]
    public void A_show_before_initialisation_fails_on_a_later_frame()
    {
        VideoAdNetwork.Show(VideoAdNetwork.RewardedPlacement, Options);
        // Even an immediate failure is reported through the callback on a later frame, not inside
        // Show.
        Assert.Empty(_results);
        Frames(1);

        Assert.Equal([ShowResult.Failed], _results);
        Assert.Null(AdScreens.FullScreen);
    }

    [Fact]
    public void A_video_becomes_ready_only_after_the_latency()
    {
        AdSimulation.Video.LatencySeconds = 1f;
        VideoAdNetwork.Initialize("game-1");
        Run(0.9f);
        Assert.False(VideoAdNetwork.IsReady);

        Run(0.2f);

        Assert.True(VideoAdNetwork.IsReady);
    }

    [Fact]
    public void Watched_to_the_end_and_closed_the_result_is_finished()
    {
        StartReady();

        VideoAdNetwork.Show(VideoAdNetwork.RewardedPlacement, Options);
        var screen = Assert.IsType<VideoScreen>(AdScreens.FullScreen);
        Assert.Equal(VideoScreenStyle.Rewarded, screen.Style);
        // 5.1 s is just past the end of the five-second video, yet the result is withheld until
        // the player closes the screen.
        Run(5.1f);
        Assert.Empty(_results);
        Assert.True(screen.Close());
        Frames(1);

        Assert.Equal([ShowResult.Finished], _results);
    }

    [Fact]
    public void Skipped_the_result_is_skipped()
    {
        StartReady();
        VideoAdNetwork.Show(VideoAdNetwork.RewardedPlacement, Options);
        // Two seconds in, the video is unfinished and can still be skipped.
        Run(2f);

        ((VideoScreen)AdScreens.FullScreen!).Skip();
        Frames(1);

        Assert.Equal([ShowResult.Skipped], _results);
    }

    [Fact]
    public void With_no_fill_there_is_never_a_video_and_every_show_fails()
    {
        AdSimulation.Video.Fill = 0f;
        AdSimulation.Video.LatencySeconds = 0f;
        VideoAdNetwork.Initialize("game-1");
        Run(1f);

        VideoAdNetwork.Show(VideoAdNetwork.RewardedPlacement, Options);
        // Gives the network time to try another load after the failed show; with a fill of 0 that
        // one fails too, so the second show has the same result.
        Run(1f);
        VideoAdNetwork.Show(VideoAdNetwork.RewardedPlacement, Options);
        Frames(1);

        Assert.Equal([ShowResult.Failed, ShowResult.Failed], _results);
    }

    [Fact]
    public void After_a_show_the_next_video_loads_again_and_a_failed_show_starts_a_new_load()
    {
        StartReady();
        // Without arguments the video plays in the plain style and no result is reported, so it
        // adds nothing to _results.
        VideoAdNetwork.Show();
        Assert.False(VideoAdNetwork.IsReady);
        var screen = (VideoScreen)AdScreens.FullScreen!;
        Assert.Equal(VideoScreenStyle.Plain, screen.Style);
        screen.Skip();
        // No call asks for the next video; it loads by itself within the 0.5 s latency.
        Run(0.6f);
        Assert.True(VideoAdNetwork.IsReady);

        VideoAdNetwork.Show();
        ((VideoScreen)AdScreens.FullScreen!).Skip();
        // No time has passed since the skip, so no new video is ready and this show fails. It is
        // the one show here with a callback, hence the single result.
        VideoAdNetwork.Show(VideoAdNetwork.RewardedPlacement, Options);
        Frames(1);
        Assert.Equal([ShowResult.Failed], _results);
        Run(0.6f);

        // Becoming ready again shows that the failed show did not stop the loading.
        Assert.True(VideoAdNetwork.IsReady);
    }

    [Fact]
    public void An_empty_game_identifier_plays_test_videos()
    {
        // The empty identifier is replaced by TestGameId, and IsInitialized is true at once,
        // without a frame or the latency that IsReady waits for.
        VideoAdNetwork.Initialize(string.Empty);

        Assert.Equal(VideoAdNetwork.TestGameId, VideoAdNetwork.GameId);
        Assert.True(VideoAdNetwork.IsInitialized);
    }
}
