namespace Service.Tests.Support;

internal static class DatabaseDamage
{
    /// <summary>Overwrites the middle of the file's pages, where the tables' inner pages lie, and keeps the header page.</summary>
    public static void Apply(string database)
    {
        using var file = new FileStream(database, FileMode.Open, FileAccess.ReadWrite);
        var junk = new byte[file.Length / 2];
        new Random(7).NextBytes(junk);
        file.Position = 4096 * 2;
        file.Write(junk);
    }
}
