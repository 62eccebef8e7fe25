namespace Platform.Storage;

/// <summary>
/// A store for tests and benchmarks that keeps nothing on disk, yet tells saved from unsaved values:
/// <see cref="Reopen"/> gives what a restart would find, i.e. only what the last <see cref="ISettingsStore.Save"/> flushed.
/// </summary>
public sealed class MemorySettingsStore : SettingsStoreBase
{
    private Dictionary<string, SettingValue> saved = new(StringComparer.Ordinal);

    public MemorySettingsStore()
    {
    }

    private MemorySettingsStore(IReadOnlyDictionary<string, SettingValue> persisted)
    {
        ReplaceAll(persisted);
        saved = new Dictionary<string, SettingValue>(persisted, StringComparer.Ordinal);
    }

    /// <summary>How many times the store was saved.</summary>
    public int SaveCount { get; private set; }

    /// <summary>The values as of the last save.</summary>
    public IReadOnlyDictionary<string, SettingValue> Saved => saved;

    public override void Save()
    {
        saved = new Dictionary<string, SettingValue>(Values, StringComparer.Ordinal);
        SaveCount++;
    }

    /// <summary>A new store holding what a restart of the app would load.</summary>
    public MemorySettingsStore Reopen() => new(saved);
}
