using Platform.Views;

namespace Client.Tests.SignIn;

/// <summary>Reply bodies and player steps shared by the registration and recovery tests.</summary>
public static class RegistrationFlow
{
    public const string Handle = "HANDLE-secret-77";
    public const string Otp = "4821";
    public const string Password = "pw-secret";

    public static string Sent(string message = "OTP sent", string handle = Handle) =>
        "[{\"status\":1,\"TokenOpt\":\"" + handle + "\",\"message\":\"" + message + "\"}]";

    public static string Refused(string message) => "[{\"status\":0,\"TokenOpt\":\"\",\"message\":\"" + message + "\"}]";

    /// <summary>A fresh app on the login panel, past the loading panel.</summary>
    public static TestApp OnLoginPanel()
    {
        var app = new TestApp();
        app.Advance(3);
        return app;
    }

    public static void FillForm(this TestApp app, string mobile, string name, string password)
    {
        app.Tap("ShowRegistration");
        // The field stops at ten digits; the check must not rely on that.
        var field = app.View<InputField>("UsermobileReg");
        field.CharacterLimit = 0;
        field.Text = mobile;
        app.View<InputField>("UserNameI").Text = name;
        app.View<InputField>("UserPasswordReg").Text = password;
    }

    /// <summary>Sends an accepted registration form and lets the reply land: the one-time password panel is up.</summary>
    public static void SendAcceptedForm(this TestApp app, string message = "OTP sent", string handle = Handle)
    {
        app.Transport.Reply("register.php", 200, Sent(message, handle));
        app.FillForm("9123456780", "Asha", Password);
        app.Tap("RegsiterOtpSend");
        app.Frame();
    }

    public static InputField Box(this TestApp app, int index) => app.View<InputField>("UserOtpReg" + index);

    public static InputField? Focused(this TestApp app) => app.Host.Focus.Owner;

    /// <summary>The log since it was last cleared, one "Level: message" text an entry, so a table can spell it out.</summary>
    public static string[] Logged(this TestApp app) => [.. app.Log.Entries.Select(e => $"{e.Level}: {e.Message}")];

    /// <summary>Nothing secret of the sign-in reached the log.</summary>
    public static void AssertNoSecretsLogged(this TestApp app)
    {
        foreach (var secret in new[] { Handle, Otp, Password, Profiles.Token })
            Assert.False(app.Log.Mentions(secret), $"the log mentions {secret}");
    }
}
