using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Settings kept in one JSON file in an owner-only folder. Save replaces the file atomically (a flushed temporary file
/// renamed over it), so a crash leaves either the old or the new content. A file that cannot be read or parsed is
/// treated as empty, with a warning; a failed save is logged and the values stay in memory. A folder or file left
/// open to other users by an earlier version, or by hand, is made owner-only when the store opens, with a warning.
/// </summary>
public sealed partial class FileSettingsStore : SettingsStoreBase
{
    public const string FileName = "settings.json";
    private const string TempSuffix = ".tmp";

    private readonly ILog log;

    /// <summary>Opens the store in <paramref name="folder"/> and loads what was saved there.</summary>
    public FileSettingsStore(string folder, ILog log)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        this.log = log;
        MakeOwnerOnly(Folder, "folder");
        MakeOwnerOnly(FilePath, "file");
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public override void Save()
    {
        var temp = Path.Combine(Folder, $"{FileName}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            OwnerOnly.CreateFolder(Folder);
            var content = Serialize(Values);
            using (var stream = new FileStream(temp, OwnerOnly.NewFile(FileMode.CreateNew)))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException
                                           or InvalidOperationException or NotSupportedException)
        {
            log.Write(LogLevel.Error, "Settings could not be saved: " + error.Message);
            TryDelete(temp);
            return;
        }
        RemoveLeftoverTempFiles();
    }

    private void Load()
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(FilePath);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Nothing saved yet: the first run.
            return;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, "Settings file could not be read, starting with empty settings: " + error.Message);
            return;
        }

        if (TryDeserialize(content, out var loaded, out var problem)) ReplaceAll(loaded);
        else log.Write(LogLevel.Warning, "Settings file is corrupt, starting with empty settings: " + problem);
    }

    /// <summary>The session token lives here: nobody but its owner may read it.</summary>
    private void MakeOwnerOnly(string path, string what)
    {
        try
        {
            if (OwnerOnly.Tighten(path)) log.Write(LogLevel.Warning, $"The settings {what} {path} was open to other users; it is now owner-only");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"The settings {what} {path} is open to other users and could not be made owner-only: {error.Message}");
        }
    }

    /// <summary>Temporary files of saves that a crash interrupted; the main file is complete without them.</summary>
    private void RemoveLeftoverTempFiles()
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(Folder, FileName + ".*" + TempSuffix)) TryDelete(leftover);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only tidying: the save itself has succeeded.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Best effort; a leftover temporary file is never read.
        }
    }
}
