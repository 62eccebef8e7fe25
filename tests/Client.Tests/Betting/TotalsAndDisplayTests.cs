namespace Client.Tests.Betting;

public sealed class TotalsAndDisplayTests
{
    [Theory]
    [InlineData(8, 10, "8", "80")]
    [InlineData(5, 0, "5", "0")]
    [InlineData(4, -5, "4", "-20")]
    [InlineData(120, int.MaxValue, "120", "257698037640")] // would wrap to a negative total in 32 bits
    public void Totals_count_the_numbers_and_their_points(int count, int pointBet, string bids, string points)
    {
        Assert.Equal(bids, GetNumber.TotalBidsText(count));
        Assert.Equal(points, GetNumber.TotalPointText(count, pointBet));
    }

    [Theory]
    [InlineData(16, "1234", "123-4")]
    [InlineData(17, "4123", "4-123")]
    [InlineData(18, "123456", "123-456")]
    [InlineData(6, "123", "123")]
    [InlineData(12, "05", "05")]
    [InlineData(14, "0", "0")]
    [InlineData(16, "05", "05")] // a jodi list left from before the pick is too short to split
    [InlineData(18, "", "")]
    [InlineData(17, "5", "5-")]
    public void Row_text_splits_sangam_numbers_by_the_game_type_in_force(int gameType, string number, string text) =>
        Assert.Equal(text, GetNumber.DisplayText(gameType, number));
}
