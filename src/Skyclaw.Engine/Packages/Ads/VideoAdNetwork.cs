using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Packages.Ads;

/// <summary>
/// The simulated video network. After initialisation it keeps one video ready (loading takes the simulated
/// latency and may find none); a show plays it with a countdown and a skip button and reports how it ended.
/// A show with nothing ready reports <see cref="ShowResult.Failed"/> and starts loading the next video.
/// </summary>
public static class VideoAdNetwork
{
    public const string TestGameId = "skyclaw-test-game";
    public const string DefaultPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    private static PendingAdWork? _caching;

    public static bool IsInitialized { get; private set; }

    public static string GameId { get; private set; } = string.Empty;

    /// <summary>True while a video is ready to play.</summary>
    public static bool IsReady { get; private set; }

    /// <summary>Starts the network; an empty game identifier plays our own test videos.</summary>
    public static void Initialize(string? gameId)
    {
        string id = string.IsNullOrWhiteSpace(gameId) ? TestGameId : gameId.Trim();
        if (IsInitialized)
        {
            if (id != GameId)
            {
                Log.Warn($"Ads: the video network is already started with game '{GameId}'; '{id}' is ignored");
            }

            return;
        }

        if (string.IsNullOrWhiteSpace(gameId))
        {
            Log.Info($"Ads: no video game identifier is set; playing test videos as '{TestGameId}'");
        }

        GameId = id;
        IsInitialized = true;
        CacheNext();
    }

    /// <summary>Plays the default placement; nobody hears how it ended.</summary>
    public static void Show() => Show(DefaultPlacement, null);

    /// <summary>Plays a placement; <see cref="ShowOptions.ResultCallback"/> is called on a frame when it ends.</summary>
    public static void Show(string placementId, ShowOptions? options)
    {
        var callback = options?.ResultCallback;
        var overlay = AdsRuntime.Current.Overlay;
        string? problem = !IsInitialized ? "the video network is not initialised"
            : overlay.IsFullScreenShowing ? "another ad is on screen"
            : !IsReady ? "no video is ready"
            : null;
        if (problem is not null)
        {
            Log.Warn($"Ads: video placement '{placementId}' failed: {problem}");
            Report(callback, ShowResult.Failed);
            CacheNext();
            return;
        }

        IsReady = false;
        var style = placementId == RewardedPlacement ? VideoScreenStyle.Rewarded : VideoScreenStyle.Plain;
        overlay.ShowFullScreen(new VideoScreen(style, GameId == TestGameId, () => { }, watched =>
        {
            Report(callback, watched ? ShowResult.Finished : ShowResult.Skipped);
            CacheNext();
        }));
    }

    internal static void Reset()
    {
        IsInitialized = false;
        IsReady = false;
        GameId = string.Empty;
        _caching = null;
    }

    private static void CacheNext()
    {
        if (!IsInitialized || IsReady || _caching is { Cancelled: false })
        {
            return;
        }

        var simulation = AdSimulation.Video;
        _caching = AdsRuntime.Current.After(simulation.LatencySeconds, () =>
        {
            _caching = null;
            IsReady = simulation.RollFill();
            if (!IsReady)
            {
                Log.Info($"Ads: the video network found no video: {simulation.NoFillMessage}");
            }
        });
    }

    private static void Report(Action<ShowResult>? callback, ShowResult result)
    {
        if (callback is not null)
        {
            AdsRuntime.Current.Raise(() => callback(result));
        }
    }
}
