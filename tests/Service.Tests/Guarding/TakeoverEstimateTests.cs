using Service.Domain;

namespace Service.Tests.Guarding;

/// <summary>What the recovery limits mean for an attacker who guesses codes without end.</summary>
public sealed class TakeoverEstimateTests
{
    [Fact]
    public void With_the_limits_in_place_the_expected_takeover_by_guessing_takes_over_a_year()
    {
        var limits = new AbuseLimits();
        var policy = limits.WrongCodes;
        // Each guess hits with at most 1 in (10,000 - guesses already made against that code); a code allows at most
        // policy.Tries guesses before the number locks, so the expected number of guesses is at least 10,000 / 1.
        const double codes = 10_000;
        var hitPerGuess = 1 / (codes - (policy.Tries - 1));
        var expectedGuesses = 1 / hitPerGuess;
        var locks = (int)Math.Ceiling(expectedGuesses / policy.Tries);
        // The attacker also waits out a window for every CodesPerNumber codes; the locks alone already suffice.
        var waiting = Enumerable.Range(1, locks).Aggregate(TimeSpan.Zero, (sum, strike) => sum + policy.LockFor(strike));

        Assert.True(waiting > TimeSpan.FromDays(365), $"expected takeover after {waiting.TotalDays:0} days");
    }

    [Fact]
    public void Every_count_of_wrong_tries_outlasts_the_longest_lock_so_waiting_a_lock_out_does_not_reset_it()
    {
        var limits = new AbuseLimits();

        Assert.All(new[] { limits.WrongCodes, limits.WrongPasswords }, policy => Assert.True(policy.ForgetAfter > policy.LongestLock));
    }
}
