/*
 * Checks how a sign-in reply becomes stored state: JsonHelper turns the body into records, and
 * ProfileStore.Store writes the first one to the settings and the static Wallet. The store tests
 * use an in-memory settings store and read each key back with the type it was written in. The
 * envelope tests cover the parsing step alone, including bodies that must give null.
 */
using Platform.Storage;

namespace Client.Tests.SignIn;

public sealed class ProfileStoreTests
{
    /// <summary>
    /// Takes the first record, so the body must be an array with at least one entry or the test
    /// itself throws.
    /// </summary>
    private static AllResonseData Profile(string body) => JsonHelper.FromJson<AllResonseData>(body)![0];

    [Fact]
    public void EveryKeyIsWrittenWithItsKindAndSaved()
    {
        var settings = new MemorySettingsStore();
        ProcessState.Reset();
        ProfileStore.Store(settings, Profile(Profiles.Accepted()));

        // The reply carries whatapp, adminmobile and friends as JSON numbers, yet they are read
        // back as text, while withlimit stays an int and Depostielimit a float.
        Assert.Equal("9876543210", settings.GetString("whatapp"));
        Assert.Equal("9000000001", settings.GetString("adminmobile"));
        Assert.Equal("3", settings.GetString("friends"));
        Assert.Equal(500, settings.GetInt("withlimit"));
        Assert.Equal(100.5f, settings.GetFloat("Depostielimit"));
        Assert.Equal(("Asha", "9123456780", "asha@upi", "1234567890"),
            (settings.GetString("UserName"), settings.GetString("mobile"), settings.GetString("upiid"), settings.GetString("account")));
        Assert.Equal(("img/p.png", "42", "PROMO", "@admin"),
            (settings.GetString("NewProfileImage"), settings.GetString("Userid"), settings.GetString("promocode"), settings.GetString("telegram")));
        Assert.Equal("10 AM - 6 PM", settings.GetString("withdrawal_rules"));
        // The reply does contain an email, but it must not be written.
        Assert.False(settings.HasKey("email"));
        Assert.Equal((1500f, 12.5f, 20.5f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        // The total is 1500 + 12.5, and the uncleared 20.5 is not counted.
        Assert.Equal(1512.5f, Wallet.GetTotalWallet());
        Assert.True(settings.SaveCount > 0);
    }

    [Fact]
    public void EveryStoredTextIsBoundedSoAHugeReplyCannotGrowTheSettingsFile()
    {
        var settings = new MemorySettingsStore();
        var huge = new string('r', 3 * 1024 * 1024);
        ProfileStore.Store(settings, Profile(Profiles.Accepted().Replace("10 AM - 6 PM", huge).Replace("\"Asha\"", $"\"{huge}\"")));

        Assert.Equal(new string('r', ProfileStore.MaxTextLength), settings.GetString("withdrawal_rules"));
        Assert.Equal(ProfileStore.MaxTextLength, settings.GetString("UserName").Length);
        Assert.All(settings.Saved.Values, value => Assert.True(value.Text.Length <= ProfileStore.MaxTextLength));
        // The bound must leave the token whole, since a shortened one would no longer match what
        // the service issued.
        Assert.Equal(Profiles.Token, settings.GetString("Token"));
    }

    [Fact]
    public void AZeroNumberIsStoredAsTheDigitZeroAndASecondSignInOverwritesAll()
    {
        var settings = new MemorySettingsStore();
        ProfileStore.Store(settings, Profile(Profiles.Accepted()));
        // This reply leaves out the name and wallet, which must overwrite the first profile's
        // values with empty ones so that nothing of it remains.
        ProfileStore.Store(settings, Profile("[{\"status\":1,\"vertoken\":\"second\",\"whatapp\":0}]"));
        Assert.Equal("0", settings.GetString("whatapp"));
        Assert.Equal("second", settings.GetString("Token"));
        Assert.Equal("", settings.GetString("UserName"));
        Assert.Equal(0f, Wallet.depositWallet);
    }
}

/// <summary>
/// An empty array gives an empty result, while a body that is not one valid array gives null, so
/// callers have to handle both.
/// </summary>
public sealed class JsonEnvelopeTests
{
    [Fact]
    public void AnEmptyArrayGivesNoRecordsAndAnythingButAnArrayGivesNone()
    {
        Assert.Empty(JsonHelper.FromJson<AllResonseData>("[]")!);
        Assert.Null(JsonHelper.FromJson<AllResonseData>("{\"status\":1}"));
        Assert.Null(JsonHelper.FromJson<AllResonseData>("<html>"));
        Assert.Null(JsonHelper.FromJson<AllResonseData>(""));
        // This text is no array by itself, but it would parse if simply pasted into an object
        // after "Items":, so it must be rejected.
        Assert.Null(JsonHelper.FromJson<AllResonseData>("[{\"status\":1}], \"Items\": []"));
        // A lone surrogate is not valid Unicode text, and the result must be null, not an
        // exception.
        Assert.Null(JsonHelper.FromJson<AllResonseData>("[{\"message\":\"\uD800\"}]"));
    }

    [Fact]
    public void ExtraKeysAreIgnoredAndAbsentKeysGiveEmptyValues()
    {
        // The whatapp value is larger than an int can hold, so it also proves that the field is
        // read as a long.
        var items = JsonHelper.FromJson<AllResonseData>("[{\"status\":1,\"extra\":[1,2],\"whatapp\":98765432101},{\"message\":\"m\",\"wallet\":12.5}]")!;
        Assert.Equal(2, items.Length);
        Assert.Equal((1, "", 98765432101L), (items[0].status, items[0].message, items[0].whatapp));
        Assert.Equal((0, "m", 12.5f), (items[1].status, items[1].message, items[1].wallet));
    }
}
