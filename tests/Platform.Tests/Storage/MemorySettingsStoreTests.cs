/*
 * Checks that reopening an in-memory store gives back the state of its last save: the write and
 * the delete made after it are lost, and the save count restarts at zero.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class MemorySettingsStoreTests
{
    [Fact]
    public void Reopen_sees_only_what_was_saved()
    {
        var store = new MemorySettingsStore();
        store.SetString("Token", "abc");
        store.Save();
        store.SetString("upiid", "ravi@upi");
        store.DeleteKey("Token");

        var restarted = store.Reopen();

        Assert.Equal(("abc", false), (restarted.GetString("Token"), restarted.HasKey("upiid")));
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(0, restarted.SaveCount);
    }
}
