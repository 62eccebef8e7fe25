using Platform.Diagnostics;
using Platform.Views;

namespace Client.Tests.SignIn;

public sealed class RegistrationFormTests
{
    private readonly TestApp app = new();

    public RegistrationFormTests() => app.Advance(3);

    [Fact]
    public void TheScreenStartsWithoutErrorsAndTheResendButtonLocked()
    {
        Assert.Empty(app.Log.Messages(LogLevel.Error));
        Assert.False(app.View<Button>("RegisterOtpLock").Interactable);
        Assert.False(app.Visible("RegistrationPanel"));
        Assert.False(app.Visible("ForgetPacel"));
    }
}
