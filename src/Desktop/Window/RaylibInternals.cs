using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Window;

/// <summary>
/// Addresses of functions inside the loaded raylib library that it does not export: the file's symbol table gives
/// their offsets, and an exported function found both ways gives the load address and proves the file is the one
/// loaded. Linux only; elsewhere nothing is found.
/// </summary>
internal static class RaylibInternals
{
    private const string Anchor = "InitWindow";
    private const string Check = "GetWindowHandle";

    /// <summary>The addresses of <paramref name="names"/> in that order, or null when any is missing.</summary>
    public static nint[]? Locate(IReadOnlyList<string> names)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
            || !NativeLibrary.TryGetExport(library, Check, out var check)) return null;
        if (MappedFile(anchor) is not { } path) return null;

        var offsets = ElfSymbols.Find(path, [.. names, Anchor, Check]);
        if (!offsets.TryGetValue(Anchor, out var anchorOffset) || !offsets.TryGetValue(Check, out var checkOffset)) return null;
        var loadAddress = (ulong)anchor - anchorOffset;
        // A second export where the table says it is: the table belongs to the library as loaded.
        if (loadAddress + checkOffset != (ulong)check) return null;
        var addresses = new nint[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            if (!offsets.TryGetValue(names[i], out var offset)) return null;
            addresses[i] = (nint)(loadAddress + offset);
        }
        return addresses;
    }

    /// <summary>
    /// A failure to read the library's file or its symbol table (missing, unreadable, not what it claims to be): the
    /// internals are then out of reach, and callers fall back to what raylib exports.
    /// </summary>
    public static bool IsUnreadable(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException
            or OverflowException or EndOfStreamException or IndexOutOfRangeException;

    /// <summary>The file mapped at <paramref name="address"/> in this process, from the kernel's map of it.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2) continue;
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end) return fields[5].Trim();
        }
        return null;
    }
}
