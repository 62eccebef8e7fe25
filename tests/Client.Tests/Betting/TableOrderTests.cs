/*
 * Checks that number generation does not depend on the row order of three shared panna tables. The
 * test records every generated list, reverses the tables, compares, sorts them, compares again,
 * and finally puts the old order back. Because the tables are static and changed in place, the
 * class joins a named collection, whose test classes xUnit does not run in parallel with each
 * other.
 */
namespace Client.Tests.Betting;

[Collection(BettingTablesCollection.Name)]
public sealed class TableOrderTests
{
    [Fact]
    public void Sorting_the_shared_tables_in_place_changes_no_generated_list()
    {
        int[][] tables = [ManageBettingPanel.singlepanna, ManageBettingPanel.doublepanna, ManageBettingPanel.triple];
        // Copies the values, since reversing and sorting below overwrite the shared arrays
        // themselves.
        var stored = tables.Select(table => table.ToArray()).ToArray();
        var before = EveryList();
        try
        {
            foreach (var table in tables)
            {
                Array.Reverse(table);
            }

            Assert.Equal(before, EveryList());

            foreach (var table in tables)
            {
                Array.Sort(table);
            }

            Assert.Equal(before, EveryList());
        }
        finally
        {
            for (var i = 0; i < tables.Length; i++)
            {
                // Writes back into the same array instances even when an assertion failed, so
                // later tests see the stored order.
                stored[i].CopyTo(tables[i], 0);
            }
        }
    }

    private static List<List<string>> EveryList()
    {
        var lists = new List<List<string>>();
        for (var entry = 0; entry < 1000; entry++)
        {
            // D3 keeps leading zeros, so entry 7 is passed as "007".
            lists.Add(Generate(6, entry.ToString("D3")));
            lists.Add(Generate(18, entry.ToString("D3"), "123"));
            lists.Add(Generate(17, "4", entry.ToString("D3")));
        }

        for (var entry = 0; entry < 100; entry++)
        {
            lists.Add(Generate(9, entry.ToString("D2")));
            lists.Add(Generate(12, entry.ToString("D2")));
        }

        for (var entry = 0; entry < 10; entry++)
        {
            lists.Add(Generate(7, entry.ToString()));
            lists.Add(Generate(8, entry.ToString()));
            lists.Add(Generate(16, "123", entry.ToString()));
        }

        foreach (var motor in new[] { "1234", "0987", "13579", "0123456789", "2468024680" })
        {
            lists.Add(Generate(10, motor));
            lists.Add(Generate(11, motor));
        }

        return lists;
    }

    private static List<string> Generate(int gameType, string main) => Generate(gameType, "", main);

    private static List<string> Generate(int gameType, string first, string main) =>
        GetNumber.GenerateNumbers(gameType, first, main, RuleLog.Ignore, RuleLog.Ignore);
}
