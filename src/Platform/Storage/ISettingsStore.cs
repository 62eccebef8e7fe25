namespace Platform.Storage;

/// <summary>
/// Persistent key-value store with text, integer and float values. Reading an absent key gives "", 0 or 0f.
/// Writes are kept in memory until <see cref="Save"/> flushes them.
/// </summary>
public interface ISettingsStore
{
    string GetString(string key);
    int GetInt(string key);
    float GetFloat(string key);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void Save();
}
