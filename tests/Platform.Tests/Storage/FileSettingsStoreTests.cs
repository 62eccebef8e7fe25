using System.Text;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly RecordingLog log = new();

    public void Dispose() => temp.Dispose();

    private string Folder => temp.Combine("matka");

    private string SettingsFile => Path.Combine(Folder, FileSettingsStore.FileName);

    private FileSettingsStore Open() => new(Folder, log);

    [Fact]
    public void Saved_values_survive_a_restart_with_their_kinds()
    {
        var store = Open();
        store.SetString("Token", "tok\"en\\with ₹ and \n newline");
        store.SetString("whatapp", "9876543210");
        store.SetInt("withlimit", -2147483648);
        store.SetFloat("Depostielimit", 0.1f);
        store.SetFloat("odd", float.NaN);
        store.Save();

        var reopened = Open();

        Assert.Equal("tok\"en\\with ₹ and \n newline", reopened.GetString("Token"));
        Assert.Equal("9876543210", reopened.GetString("whatapp"));
        Assert.Equal(int.MinValue, reopened.GetInt("withlimit"));
        Assert.Equal(0.1f, reopened.GetFloat("Depostielimit"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal(0, reopened.GetInt("Depostielimit"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Unsaved_changes_and_deletes_do_not_survive_a_restart()
    {
        var store = Open();
        store.SetString("Token", "abc");
        store.SetString("mobile", "9876543210");
        store.Save();
        store.DeleteKey("Token");
        store.SetString("account", "1234");

        var reopened = Open();
        Assert.Equal(("abc", false), (reopened.GetString("Token"), reopened.HasKey("account")));

        store.Save();
        var afterSave = Open();
        Assert.Equal((false, "1234", "9876543210"), (afterSave.HasKey("Token"), afterSave.GetString("account"), afterSave.GetString("mobile")));
    }

    [Fact]
    public void Folder_and_file_are_owner_only()
    {
        if (OperatingSystem.IsWindows()) return;
        var store = Open();
        store.SetString("Token", "abc");
        store.Save();

        Assert.Equal(OwnerOnly.FolderMode, File.GetUnixFileMode(Folder));
        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(SettingsFile));
    }

    [Fact]
    public void A_file_left_world_readable_is_replaced_by_an_owner_only_one_on_save()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(Folder);
        File.WriteAllText(SettingsFile, """{"version":1,"values":{"Token":{"text":"old"}}}""");
        File.SetUnixFileMode(SettingsFile, (UnixFileMode)0b110_100_100);

        var store = Open();
        store.SetString("Token", "new");
        store.Save();

        Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(SettingsFile));
        Assert.Equal("new", Open().GetString("Token"));
    }

    [Fact]
    public void A_folder_and_file_open_to_others_are_made_owner_only_at_start_and_the_log_says_so()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(Folder);
        File.WriteAllText(SettingsFile, """{"version":1,"values":{"Token":{"text":"tok-kept"}}}""");
        File.SetUnixFileMode(Folder, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(SettingsFile, (UnixFileMode)0b110_100_100);

        var store = Open();

        Assert.Equal((OwnerOnly.FolderMode, OwnerOnly.FileMode), (File.GetUnixFileMode(Folder), File.GetUnixFileMode(SettingsFile)));
        Assert.Equal("tok-kept", store.GetString("Token"));
        Assert.Equal(
            [
                $"The settings folder {Folder} was open to other users; it is now owner-only",
                $"The settings file {SettingsFile} was open to other users; it is now owner-only",
            ],
            log.Messages(LogLevel.Warning));

        log.Clear();
        Open();
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_leftover_temp_file_from_an_interrupted_save_is_ignored_and_removed()
    {
        var store = Open();
        store.SetString("Token", "committed");
        store.Save();
        // A crash after writing the temporary file but before the rename leaves this behind.
        var leftover = Path.Combine(Folder, FileSettingsStore.FileName + ".0123456789abcdef.tmp");
        File.WriteAllText(leftover, """{"version":1,"values":{"Token":{"text":"half"}}}""");

        var reopened = Open();
        Assert.Equal("committed", reopened.GetString("Token"));

        reopened.Save();
        Assert.Equal([SettingsFile], Directory.GetFiles(Folder));
    }

    [Theory]
    [InlineData("""{"version":1,"values":{"Token":{"text":"ab""")]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[]")]
    [InlineData("""{"version":1}""")]
    [InlineData("""{"version":1,"values":{"Token":"bare"}}""")]
    [InlineData("""{"version":1,"values":{"withlimit":{"int":1.5}}}""")]
    [InlineData("""{"version":1,"values":{"withlimit":{"int":99999999999}}}""")]
    [InlineData("""{"version":1,"values":{"x":{"text":"a","int":1}}}""")]
    [InlineData("""{"version":1,"values":{"mobile":{"text":"1"},"Token":{"text":"\ud800"}}}""")]
    public void A_torn_or_corrupt_file_loads_as_empty_with_a_warning_and_the_next_save_repairs_it(string content) =>
        LoadsAsEmptyWithAWarningAndTheNextSaveRepairsIt(Encoding.UTF8.GetBytes(content));

    [Theory]
    [InlineData(new byte[] { 0xFF })]
    [InlineData(new byte[] { 0xC3, 0x28 })]
    public void A_file_that_is_not_utf8_loads_as_empty_with_a_warning(byte[] garbage) =>
        LoadsAsEmptyWithAWarningAndTheNextSaveRepairsIt(
            [.. Encoding.UTF8.GetBytes("""{"version":1,"values":{"mobile":{"text":"1"},"Token":{"text":"a"""), .. garbage,
             .. Encoding.UTF8.GetBytes("\"}}}")]);

    private void LoadsAsEmptyWithAWarningAndTheNextSaveRepairsIt(byte[] content)
    {
        OwnerOnly.CreateFolder(Folder);
        File.WriteAllBytes(SettingsFile, content);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(SettingsFile, OwnerOnly.FileMode);

        var store = Open();

        Assert.Empty(store.Values);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Settings file is corrupt", warning.Message);

        store.SetString("Token", "fresh");
        store.Save();
        Assert.Equal("fresh", Open().GetString("Token"));
    }

    [Fact]
    public void An_unreadable_file_loads_as_empty_with_a_warning()
    {
        // A folder where the file should be cannot be read, even by root.
        OwnerOnly.CreateFolder(Folder);
        OwnerOnly.CreateFolder(SettingsFile);

        var store = Open();

        Assert.Empty(store.Values);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }

    [Fact]
    public void A_failed_save_is_logged_and_keeps_the_values_in_memory()
    {
        OwnerOnly.CreateFolder(Folder);
        OwnerOnly.CreateFolder(SettingsFile);
        var store = Open();
        log.Clear();
        store.SetString("Token", "abc");

        store.Save();

        Assert.Equal("abc", store.GetString("Token"));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void The_token_is_not_in_any_log_line_when_the_file_is_corrupt()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(SettingsFile, """{"version":1,"values":{"Token":{"text":"s3cr3t-token"}},""");

        Open();

        Assert.False(log.Mentions("s3cr3t-token"));
    }
}
