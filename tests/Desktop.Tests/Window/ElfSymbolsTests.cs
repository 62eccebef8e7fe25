/*
 * Checks that ElfSymbols.Find locates named functions in the native raylib library shipped with
 * the tests, and that it returns nothing for a file in another format.
 */
using Desktop.Window;

namespace Desktop.Tests.Window;

public sealed class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_window_librarys_callback_setters_are_found_in_raylibs_symbol_table()
    {
        if (!OperatingSystem.IsLinux()) return; // the symbol table is read on Linux only
        string[] names = ["glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback", "glfwSetCharCallback", "InitWindow"];

        var found = ElfSymbols.Find(Raylib, names);

        Assert.Equal(names.Order(), found.Keys.Order());
        // Different functions must have different values; a lookup that gave one value to several
        // names would pass the check above.
        Assert.Equal(names.Length, found.Values.Distinct().Count());
    }

    [Fact]
    public void A_file_that_is_no_library_has_no_symbols()
    {
        var path = Path.GetTempFileName();
        // The text is longer than a header, so the file must be turned down for its content and
        // not for its length.
        File.WriteAllText(path, "not a library, and long enough to hold an ELF header of sixty-four bytes.");
        try
        {
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
