/*
 * Checks which entry lengths vlaueChect accepts for each game type, and the line it passes to its
 * callback when it refuses one.
 */
namespace Client.Tests.Betting;

public sealed class LengthRuleTests
{
    /// <summary>
    /// The motors, 10 and 11, take 4 to 11 characters, with both edges tested for 10. For sangams
    /// the length fits the main part alone: 1 for type 16, 3 for 17 and 18. Grid games and unknown
    /// codes are refused.
    /// </summary>
    [Theory]
    [InlineData(7, 1, true)]
    [InlineData(8, 1, true)]
    [InlineData(16, 1, true)]
    [InlineData(16, 2, false)] // Half Sangam (A) "05": the live check takes it as 5, the length rule does not
    [InlineData(9, 2, true)]
    [InlineData(12, 2, true)]
    [InlineData(12, 3, false)]
    [InlineData(6, 3, true)]
    [InlineData(17, 3, true)]
    [InlineData(18, 3, true)]
    [InlineData(18, 2, false)]
    [InlineData(10, 3, false)]
    [InlineData(10, 4, true)]
    [InlineData(11, 11, true)]
    [InlineData(10, 12, false)]
    [InlineData(14, 0, true)]
    [InlineData(15, 0, true)]
    [InlineData(15, 40, true)]
    [InlineData(1, 1, false)]
    [InlineData(5, 3, false)]
    [InlineData(13, 2, false)]
    [InlineData(0, 1, false)]
    [InlineData(19, 1, false)]
    public void Length_rule_by_game_type(int gameType, int length, bool valid)
    {
        var log = new RuleLog();

        Assert.Equal(valid, GetNumber.vlaueChect(gameType, length, log.Info));
        Assert.Equal(valid ? [] : [$"ManageBettingPanel.ANkNUmber{gameType} value {length}"], log.InfoLines);
    }

    [Fact]
    public void Failure_line_runs_code_and_length_together() =>
        Assert.False(GetNumber.vlaueChect(7, 2, line => Assert.Equal("ManageBettingPanel.ANkNUmber7 value 2", line)));
}
