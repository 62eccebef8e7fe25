/*
 * Compares the hints on the sign-in and lobby forms with the limits the input fields really apply.
 * Mobile fields are tested by typing past the limit, password fields by reading their placeholder
 * or CharacterLimit.
 */
using Client.Tests.Lobby;
using Platform.Views;

namespace Client.Tests.SignIn;

/// <summary>What the fields say they take is what they take, and every form states the one password rule the service keeps.</summary>
public sealed class FieldRuleTests
{
    [Theory]
    [InlineData("ShowRegistration", "UsermobileReg")]
    [InlineData("ShowRecovery", "Forgetmobile")]
    [InlineData(null, "UsermobileLogin")]
    public void Mobile_fields_stop_at_the_ten_digits_their_hint_names(string? open, string field)
    {
        var app = RegistrationFlow.OnLoginPanel();
        if (open is not null) app.Tap(open);
        // Twelve digits are typed and the last two, "12", must be dropped, leaving 9876543210.
        app.Type(field, "987654321012");

        Assert.Equal("9876543210", app.Text(field));
        Assert.Equal("10-digit mobile number", app.View<InputField>(field).Placeholder);
    }

    [Fact]
    public void Every_password_hint_states_the_services_rule()
    {
        var app = RegistrationFlow.OnLoginPanel();
        Assert.Equal("5 to 64 characters", app.View<InputField>("UserPasswordReg").Placeholder);
        Assert.Equal("5 to 64 characters", app.View<InputField>("ForgetPassword").Placeholder);

        var lobby = LobbyApp.Open();
        Assert.Equal("Passwords have 5 to 64 characters.", lobby.Text("ChangePasswordHint"));
        // A view that is not an InputField yields 0, so it fails the comparison with 64 instead of
        // being skipped.
        Assert.All(new[] { "OldPasswrod", "NewPasswrod", "NewPasswrod1" },
            name => Assert.Equal(64, lobby.View(name) is InputField field ? field.CharacterLimit : 0));
    }
}
