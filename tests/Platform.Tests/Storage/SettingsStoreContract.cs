/*
 * Runs the same checks against the in-memory and the file-backed settings store, so that either
 * can stand in for the other. Stores hands a kind name to each theory, and Create turns that name
 * into a new store. The file store gets a temp folder owned by the test instance; xUnit builds an
 * instance per case and disposes it afterwards, so cases share no stored values.
 */
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>The behaviour every store shares, run against each of them.</summary>
public sealed class SettingsStoreContract : IDisposable
{
    private readonly TempFolder folder = new();

    public static TheoryData<string> Stores => new() { "memory", "file" };

    /// <summary>
    /// Any name other than "memory" gives the file store, so a third kind added to Stores needs its
    /// own branch here, or its cases would only repeat the file store's.
    /// </summary>
    private ISettingsStore Create(string kind) =>
        kind == "memory" ? new MemorySettingsStore() : new FileSettingsStore(folder.Path, new RecordingLog());

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Absent_keys_read_as_empty_text_and_zero(string kind)
    {
        var store = Create(kind);

        Assert.Equal(("", 0, 0f, false), (store.GetString("Token"), store.GetInt("withlimit"), store.GetFloat("Depostielimit"), store.HasKey("Token")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Values_read_back_as_their_own_kind_only(string kind)
    {
        var store = Create(kind);
        store.SetString("Token", "abc");
        store.SetInt("withlimit", 500);
        store.SetFloat("Depostielimit", 12.5f);

        Assert.Equal(("abc", 500, 12.5f), (store.GetString("Token"), store.GetInt("withlimit"), store.GetFloat("Depostielimit")));
        // Another kind reads like an absent key: the text "500" is not a number and 500 is not a text.
        Assert.Equal((0, 0f), (store.GetInt("Token"), store.GetFloat("Token")));
        Assert.Equal(("", 0f), (store.GetString("withlimit"), store.GetFloat("withlimit")));
        Assert.Equal(("", 0), (store.GetString("Depostielimit"), store.GetInt("Depostielimit")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Setting_a_key_with_another_kind_replaces_it(string kind)
    {
        var store = Create(kind);
        store.SetInt("friends", 3);
        store.SetString("friends", "3");

        // The second write must drop the number: GetInt gives 0 even though the new text "3" looks
        // numeric.
        Assert.Equal(("3", 0), (store.GetString("friends"), store.GetInt("friends")));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_removes_only_that_key_and_has_follows(string kind)
    {
        var store = Create(kind);
        store.SetString("Token", "abc");
        store.SetString("mobile", "9876543210");
        store.SetString("UserName", "Ravi");

        store.DeleteKey("Token");
        store.DeleteKey("mobile");
        // Deleting a key that was never set must pass without an exception.
        store.DeleteKey("never-set");

        Assert.Equal((false, false, true), (store.HasKey("Token"), store.HasKey("mobile"), store.HasKey("UserName")));
        Assert.Equal("", store.GetString("Token"));
        // An empty text is still a stored value.
        store.SetString("upiid", "");
        Assert.True(store.HasKey("upiid"));
    }
}
