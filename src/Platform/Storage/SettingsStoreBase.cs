namespace Platform.Storage;

/// <summary>
/// The in-memory half every store shares. Each key holds one value of one kind; setting a key again with another
/// kind replaces it. Reading a key as a kind it does not hold gives the same as an absent key ("", 0, 0f): a text
/// is never read as a number by accident, nor a number as text.
/// </summary>
public abstract class SettingsStoreBase : ISettingsStore
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    /// <summary>The values held now, saved or not.</summary>
    public IReadOnlyDictionary<string, SettingValue> Values => values;

    public string GetString(string key) => Find(key, SettingKind.Text)?.Text ?? "";

    public int GetInt(string key) => Find(key, SettingKind.Int)?.Int ?? 0;

    public float GetFloat(string key) => Find(key, SettingKind.Float)?.Float ?? 0f;

    public void SetString(string key, string value) => Put(key, SettingValue.OfText(value ?? ""));

    public void SetInt(string key, int value) => Put(key, SettingValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, SettingValue.OfFloat(value));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public abstract void Save();

    /// <summary>Replaces everything held with <paramref name="loaded"/>, as a store does when it opens.</summary>
    protected void ReplaceAll(IEnumerable<KeyValuePair<string, SettingValue>> loaded)
    {
        values.Clear();
        foreach (var (key, value) in loaded) values[key] = value;
    }

    private SettingValue? Find(string key, SettingKind kind) =>
        values.TryGetValue(key, out var value) && value.Kind == kind ? value : null;

    private void Put(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }
}
