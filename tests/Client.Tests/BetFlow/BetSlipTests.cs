/*
 * Checks what a bet slip turns into on its way to betplace.php, and when it is stopped before
 * sending. Slips come from two sources: the amount boxes of a grid, sent with Submit, and the
 * static list GetNumber.FinalBettArray with GetNumber.pointBet, sent with BettingArrayTo. Both
 * become lines of value and index, plus a total, and both are checked against the balance, a
 * minimum of one point and the exactness of the total. A market must be opened and a game picked
 * first, since those choices fill the bet's other fields. Much of the state is static, so a test
 * sets the list and the points after opening its lobby.
 */
using Client.Tests.SignIn;

namespace Client.Tests.BetFlow;

public sealed class BetSlipTests
{
    /// <summary>
    /// Works for game codes that open the number grid; the assertion stops a test early if the code
    /// leads to the other panel.
    /// </summary>
    private static BetLobby GridOf(int code, int market = 1, float deposit = 1500, float winnings = 12.5f)
    {
        var lobby = BetLobby.Open(deposit: deposit, winnings: winnings);
        lobby.OpenMarket(market);
        lobby.PickGame(code);
        Assert.True(lobby.App.Visible("BettingNumberPanel"));
        return lobby;
    }

    /// <summary>
    /// The label "05" goes out as index 5 and the amount is the sum of the lines, 10 + 20 = 30. The
    /// field list is compared as a whole, so the order and the odd spelling of the keys are part of
    /// what is checked.
    /// </summary>
    [Fact]
    public void AJodiGridSlipOnMarketThreeOpenSessionSendsItsLinesWithoutLeadingZeros()
    {
        var lobby = GridOf(2, market: 3);
        lobby.SetAmount("05", "10");
        lobby.SetAmount("12", "20");
        lobby.App.Tap("Submit");

        var bet = Assert.Single(lobby.Bets);
        Assert.Equal(
        [
            new("verToken", Profiles.Token),
            new("SelectBtn", "{\"bets\":[{\"value\":10,\"index\":5},{\"value\":20,\"index\":12}]}"),
            new("market", "3"),
            new("amount", "30"),
            new("panna", "2"),
            new("opneclose", "1"),
        ], bet.Fields.ToList());
        Assert.Contains("2 market", lobby.App.LogLines);
        Assert.Contains("1512.5", lobby.App.LogLines); // the playable balance the slip was held against
        Assert.Contains("arrayFromList BetNumber[]", lobby.App.LogLines);
        // The token travels in the request but must not reach the log.
        Assert.False(lobby.App.Log.Mentions(Profiles.Token));
    }

    [Fact]
    public void AGeneratedListIsSubmittedFromTheChosenNumbersView()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        lobby.PickGame(6);
        Assert.True(lobby.App.Visible("BettingAnkPanel"));
        lobby.App.Type("inputField", "123");
        lobby.App.Type("inputFieldPoint", "10");
        lobby.App.Tap("myButton");
        lobby.App.Advance(1);
        lobby.App.Tap("BettingAnkPanel/BettingArrayTo");

        var bet = Assert.Single(lobby.Bets);
        // The count is taken from the generated list, so the total (count × 10) and the number of
        // lines are checked against each other without fixing how many numbers "123" yields.
        var count = GetNumber.FinalBettArray.Count;
        Assert.True(count > 0);
        Assert.Equal("6", bet.Field("panna"));
        Assert.Equal("1", bet.Field("opneclose"));
        Assert.Equal((count * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), bet.Field("amount"));
        Assert.Equal(count, System.Text.RegularExpressions.Regex.Matches(bet.Field("SelectBtn")!, "\"value\":10").Count);
    }

    /// <summary>
    /// A null last column means that only the count and the two ends are checked. Width belongs to
    /// the game: code 2 pads to "00", while code 13 starts at a bare "0" and ends at "99".
    /// </summary>
    [Theory]
    [InlineData(1, 10, "0", "9", "0,1,2,3,4,5,6,7,8,9")]
    [InlineData(2, 100, "00", "99", null)]
    [InlineData(3, 120, "120", "890", null)]
    [InlineData(4, 90, "100", "990", null)]
    [InlineData(5, 10, "000", "999", "000,111,222,333,444,555,666,777,888,999")]
    [InlineData(13, 20, "0", "99", null)]
    public void EachGridGameListsItsNumbersAscendingInItsOwnWidth(int code, int count, string first, string last, string? all)
    {
        var lobby = GridOf(code);
        var numbers = lobby.GridNumbers;

        Assert.Equal(count, numbers.Count);
        Assert.Equal(first, numbers[0]);
        Assert.Equal(last, numbers[^1]);
        if (all is not null) Assert.Equal(all.Split(','), numbers);
        // Compared as numbers, because text order would put "10" before "2" in the lists without
        // padding.
        Assert.Equal(numbers.Select(int.Parse).Order(), numbers.Select(int.Parse));
        // Counts the input fields over all rows, so each listed number has a box to go with it.
        Assert.Equal(count, lobby.GridRows.Sum(r => r.GetAll<Platform.Views.InputField>().Count));
    }

    /// <summary>
    /// The picks run in one lobby and their order matters: code 15 comes straight after 7 and 17
    /// after that, and both must still find the single pana table that 7 bound. Rearranging the
    /// list changes what those rows expect.
    /// </summary>
    [Fact]
    public void EachPickClearsTheLastPicksExtrasThenShowsItsOwnViewLabelsAndList()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        var panel = lobby.Slip;
        (int Code, string View, string? Extra, string First, string Second, Func<int[]?> Bound)[] picks =
        [
            (16, "BettingAnkPanel", "SamgamPanel", "Enter Open Pana : ", "Enter Close Ank : ", () => null),
            (7, "BettingAnkPanel", null, "", "Enter Digit", () => ManageBettingPanel.singlepanna),
            (15, "BettingAnkPanel", "OddEvenPanel", "", "Enter Digit", () => ManageBettingPanel.singlepanna), // binding kept
            (17, "BettingAnkPanel", "SamgamPanel", "Enter Open ANK : ", "Enter Close Pana :", () => ManageBettingPanel.singlepanna),
            (6, "BettingAnkPanel", null, "", "Enter Digit", () => panel.pannafamily),
            (18, "BettingAnkPanel", "SamgamPanel", "Enter Open Pana : ", "Enter Close Pana :", () => panel.pannafamily),
            (8, "BettingAnkPanel", null, "", "Enter Digit", () => ManageBettingPanel.doublepanna),
            (13, "BettingNumberPanel", null, "", "Enter Digit", () => panel.redjodi),
        ];

        foreach (var pick in picks)
        {
            // Hidden first, because several picks in a row share a view, which would otherwise
            // still be up from the pick before.
            lobby.App.View(pick.View).Hide();
            lobby.PickGame(pick.Code);

            Assert.Equal(pick.Code, ManageBettingPanel.ANkNUmber);
            Assert.True(lobby.App.View(pick.View).IsShown, $"{pick.Code} opens {pick.View}");
            Assert.Equal(pick.Extra == "SamgamPanel", lobby.App.View("SamgamPanel").IsShown);
            Assert.Equal(pick.Extra == "OddEvenPanel", lobby.App.View("OddEvenPanel").IsShown);
            Assert.Equal((pick.First, pick.Second), (lobby.App.Text("EnterAnk"), lobby.App.Text("EnterPanan")));
            // Checks for the same array object rather than equal contents, so a copy of the table
            // would fail.
            if (pick.Bound() is { } bound) Assert.Same(bound, panel.activearray);
            Assert.Contains("panna number" + pick.Code, lobby.App.LogLines);
        }
    }

    /// <summary>
    /// Opening the grid of code 3 reorders the static table itself, so anything that reads
    /// singlepanna afterwards sees the sorted order.
    /// </summary>
    [Fact]
    public void TheSinglePanaGridSortsTheSharedTableInPlace()
    {
        GridOf(3);
        Assert.Equal(ManageBettingPanel.singlepanna.Order(), ManageBettingPanel.singlepanna);
    }

    /// <summary>
    /// Of the ten boxes, just "10" at index 1 and "5" at index 5 count, giving 15. Empty text, "ab"
    /// and "0" are passed over without stopping the slip.
    /// </summary>
    [Fact]
    public void OnlyBoxesHoldingAWholeNonZeroAmountBecomeLines()
    {
        var lobby = GridOf(1);
        var amounts = new[] { "", "10", "", "ab", "0", "5", "", "", "", "" };
        var rows = lobby.GridRows;
        // Text is set directly, which lets "ab" into a box that would drop letters when typed
        // into.
        for (var i = 0; i < rows.Count; i++) rows[i].GetAll<Platform.Views.InputField>().Single().Text = amounts[i];

        lobby.App.Tap("Submit");

        Assert.Equal(15f, lobby.Slip.betamount);
        Assert.Equal([(10L, 1L), (5L, 5L)], lobby.Slip.inputValuesWithIndex.Select(l => (l.value, l.index)));
        Assert.Single(lobby.Bets);
    }

    /// <summary>
    /// Type goes through the box's character filter: from "-1a2" the minus sign and the letter are
    /// dropped and "12" is left.
    /// </summary>
    [Fact]
    public void AmountBoxesTakeDigitsOnly()
    {
        var lobby = GridOf(1);
        lobby.App.Type("BetInputcontainer/0/BetAmount", "-1a2");
        Assert.Equal("12", lobby.App.Text("BetInputcontainer/0/BetAmount"));
    }

    /// <summary>
    /// Playable means deposit plus winnings: 1500 + 12 = 1512 is accepted and 1513 is refused. The
    /// empty case has a total of 0 against a balance of 0, which passes the balance check and is
    /// stopped by the missing amount instead.
    /// </summary>
    [Theory]
    [InlineData(1500, 12, "1512", true, null)]                 // exactly the playable balance
    [InlineData(1500, 12, "1513", false, "user wallet not enough")]
    [InlineData(0, 0, "", false, "Please Enter Amount")]        // 0 is not more than 0, so the amount check speaks
    public void AGridSlipIsHeldAgainstThePlayableBalance(float deposit, float winnings, string amount, bool sent, string? message)
    {
        var lobby = GridOf(1, deposit: deposit, winnings: winnings);
        // If the unclear balance counted, the 1513 case would be covered and wrongly sent.
        Wallet.UnclearWallet = 10_000; // never playable
        if (amount != "") lobby.SetAmount("7", amount);
        lobby.App.Tap("Submit");

        Assert.Equal(sent ? 1 : 0, lobby.Bets.Count);
        if (message is not null) lobby.ExpectMessage(message, 3);
    }

    /// <summary>
    /// With 15 in the wallet and 10 a number, the check compares 10 with 15 and the slip goes out
    /// for 5 × 10 = 50. With 9 the same 10 is refused. Zero points are refused even with 100 in the
    /// wallet, and the two refusal texts differ in their first letter, so they are matched exactly.
    /// </summary>
    [Theory]
    [InlineData(15, 10, true, "50", null)]                       // only one number's amount is held against the balance
    [InlineData(9, 10, false, null, "User wallet not enough")]
    [InlineData(100, 0, false, null, "user wallet not enough")]
    public void AChosenListIsHeldAgainstTheBalanceOneNumberAtATime(float balance, int pointBet, bool sent, string? amount, string? message)
    {
        var lobby = BetLobby.Open(deposit: balance, winnings: 0);
        lobby.OpenMarket(1);
        lobby.PickGame(7);
        GetNumber.FinalBettArray = ["127", "136", "145", "190", "235"];
        GetNumber.pointBet = pointBet;

        lobby.Slip.BettingArrayTo();

        Assert.Equal(sent ? 1 : 0, lobby.Bets.Count);
        if (amount is not null) Assert.Equal(amount, lobby.Bets[0].Field("amount"));
        if (message is not null) lobby.ExpectMessage(message, 3);
    }

    /// <summary>
    /// "12x" is left out of both the lines and the total: one line on 127 remains and the amount is
    /// 10, not 20.
    /// </summary>
    [Theory]
    [InlineData(new[] { "12x", "127" }, "{\"bets\":[{\"value\":10,\"index\":127}]}", "10")] // a text that is no number is nobody's pick
    public void AChosenListIsSentAsTheLinesItHolds(string[] chosen, string lines, string amount)
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        lobby.PickGame(7);
        GetNumber.FinalBettArray = [.. chosen];
        GetNumber.pointBet = 10;

        lobby.Slip.BettingArrayTo();

        var bet = Assert.Single(lobby.Bets);
        Assert.Equal(lines, bet.Field("SelectBtn"));
        Assert.Equal(amount, bet.Field("amount"));
    }

    /// <summary>
    /// The generator takes the six digits as one text and the slip sends them as one index, 127136,
    /// so the amount is a single stake of 50.
    /// </summary>
    [Fact]
    public void AGeneratedFullSangamSendsTheSixDigitNumber()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1, session: 1);
        lobby.PickGame(18);
        GetNumber.FinalBettArray = GetNumber.FinalValueGenerate(18, "127136");
        GetNumber.pointBet = 50;

        lobby.Slip.BettingArrayTo();

        var bet = Assert.Single(lobby.Bets);
        Assert.Equal("{\"bets\":[{\"value\":50,\"index\":127136}]}", bet.Field("SelectBtn"));
        Assert.Equal("50", bet.Field("amount"));
        Assert.Equal("18", bet.Field("panna"));
        Assert.Equal("1", bet.Field("opneclose"));
        Assert.Equal("1", bet.Field("market"));
    }

    /// <summary>
    /// Picking game 1 after game 8 leaves the static list alone, and the code sent is the one in
    /// force at sending time. "05" becomes index 5 and "000" becomes index 0: a number of zero is a
    /// valid line, although an amount of zero is not. Three lines at 10 make 30.
    /// </summary>
    [Fact]
    public void TheChosenListSurvivesANewPickAndGoesOutUnderTheNewCode()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(2);
        lobby.PickGame(8);
        GetNumber.FinalBettArray = ["05", "000", "118"];
        GetNumber.pointBet = 10;

        lobby.PickGame(1);
        Assert.Equal(["05", "000", "118"], GetNumber.FinalBettArray);
        lobby.Slip.BettingArrayTo();

        var bet = Assert.Single(lobby.Bets);
        Assert.Equal("{\"bets\":[{\"value\":10,\"index\":5},{\"value\":10,\"index\":0},{\"value\":10,\"index\":118}]}", bet.Field("SelectBtn"));
        Assert.Equal("1", bet.Field("panna"));
        Assert.Equal("2", bet.Field("opneclose"));
        Assert.Equal("30", bet.Field("amount"));
    }

    /// <summary>
    /// An empty list and a list that becomes empty once unreadable texts are dropped get the same
    /// message. A negative amount per number is refused with a message of its own, although the
    /// numbers themselves are fine.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 10, "Please Enter Amount")]                          // every row removed
    [InlineData(new[] { "12x" }, 10, "Please Enter Amount")]                        // nothing left that is a number
    [InlineData(new[] { "127", "136" }, -5, "The amount per number must be at least 1")]
    public void AChosenListWithNothingToStakeOnOrBelowOnePointIsNotSent(string[] chosen, int pointBet, string message)
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);
        lobby.PickGame(7);
        GetNumber.FinalBettArray = [.. chosen];
        GetNumber.pointBet = pointBet;

        lobby.Slip.BettingArrayTo();

        Assert.Empty(lobby.Bets);
        lobby.ExpectMessage(message, 3);
    }

    /// <summary>
    /// The slip's total goes out as a 32-bit float in its shortest text: a total that text does not carry exactly
    /// (99999980 reads back as 99999984, whose text is 99999980 again; 2147483647 goes out as 2.1474836E+09) is not sent.
    /// </summary>
    [Theory]
    [InlineData(12, int.MaxValue, null)]         // 25769803764 points would go out as -12
    [InlineData(1, int.MaxValue, null)]
    [InlineData(4, 24999995, null)]              // 99999980
    [InlineData(3, 33333328, null)]              // 99999984: a float, but its text says 99999980
    [InlineData(1, 16777217, null)]              // the amount per number itself
    [InlineData(2, 8388608, "16777216")]
    [InlineData(1, 16777216, "16777216")]
    [InlineData(8, 125, "1000")]
    public void AChosenListWhoseTotalAFloatCannotCarryExactlyIsNotSent(int count, int pointBet, string? amount)
    {
        // A deposit of 3e10 is larger than every stake and total in the cases, including 12 ×
        // 2147483647 = 25769803764, so the balance check cannot be what stops the slip.
        var lobby = BetLobby.Open(deposit: 3e10f, winnings: 0);
        lobby.OpenMarket(1);
        lobby.PickGame(7);
        // Takes as many real panas as the case needs, so the total is count × pointBet. For
        // example 2 × 8388608 = 16777216, which is 2 to the power 24 and still exact, while
        // 16777217 has no float of its own.
        GetNumber.FinalBettArray = [.. ManageBettingPanel.singlepanna.Take(count).Select(n => n.ToString())];
        GetNumber.pointBet = pointBet;

        lobby.Slip.BettingArrayTo();

        if (amount is null)
        {
            Assert.Empty(lobby.Bets);
            lobby.ExpectMessage("The total of this slip is too large to place", 3);
        }
        else Assert.Equal(amount, Assert.Single(lobby.Bets).Field("amount"));
    }

    /// <summary>
    /// The total is judged after adding up: 99999900 + 80 gives 99999980, which is refused although
    /// the second box is small, and 16777215 + 1 gives 16777216, which is sent. In the first case
    /// 2147483647 + 1 also passes the 32-bit integer limit, so the sum must not wrap round.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2147483647", "1" }, null)]
    [InlineData(new[] { "99999980" }, null)]
    [InlineData(new[] { "99999900", "80" }, null)]
    [InlineData(new[] { "16777215", "1" }, "16777216")]
    public void AGridSlipWhoseTotalAFloatCannotCarryExactlyIsNotSent(string[] amounts, string? sent)
    {
        var lobby = GridOf(1, deposit: 3e10f, winnings: 0);
        // The boxes take six digits today; the slip must not rely on that.
        foreach (var row in lobby.GridRows) row.GetAll<Platform.Views.InputField>().Single().CharacterLimit = 10;
        for (var i = 0; i < amounts.Length; i++) lobby.SetAmount(i.ToString(), amounts[i]);

        lobby.App.Tap("Submit");

        if (sent is null)
        {
            Assert.Empty(lobby.Bets);
            lobby.ExpectMessage("The total of this slip is too large to place", 3);
        }
        else Assert.Equal(sent, Assert.Single(lobby.Bets).Field("amount"));
    }

    /// <summary>
    /// The valid 10 in box 3 is not sent by itself: one bad box holds back the whole slip.
    /// SetAmount gets the minus sign into the box, which typing would filter out.
    /// </summary>
    [Fact]
    public void AGridBoxBelowOnePointStopsTheWholeSlip()
    {
        var lobby = GridOf(1);
        lobby.SetAmount("3", "10");
        lobby.SetAmount("7", "-5");

        lobby.App.Tap("Submit");

        Assert.Empty(lobby.Bets);
        lobby.ExpectMessage("The amount per number must be at least 1", 3);
    }
}
