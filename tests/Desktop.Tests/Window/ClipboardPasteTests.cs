/*
 * Pastes text into a focused field through the host's input and checks the resulting text and the
 * number of change events. The field is created by the test and handed to Layout, so the test can
 * set its rules beforehand and read it afterwards.
 */
using Desktop.Window;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Net;
using Platform.Os;
using Platform.Screens;
using Platform.Storage;
using Platform.Tasks;
using Platform.Views;

namespace Desktop.Tests.Window;

public sealed class ClipboardPasteTests
{
    private sealed class Layout(InputField field) : IScreenLayout
    {
        public string Name => "Login";

        public View Build(Screen screen)
        {
            var root = new View("Root");
            root.Add(field);
            return root;
        }
    }

    /// <summary>
    /// The integer field drops the space and the line break and keeps all ten digits, so a limit of
    /// 0 does not cut the text. The limit of 6 stops the second paste after "UTR 12".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "98 765\n43210", "9876543210")]
    [InlineData(InputContentType.Standard, 6, "UTR 1234\t5678", "UTR 12")]
    public void PastedTextIsTypedThroughTheFieldsOwnRules(InputContentType type, int limit, string clipboard, string expected)
    {
        var host = new AppHost(new HostServices(new ManualClock(), new FakeTransport(), new MemorySettingsStore(),
            new RecordingLog(), new RecordingUrlOpener(), new MemoryClipboard()));
        var field = new InputField("Field") { ContentType = type, CharacterLimit = limit };
        var changes = 0;
        field.OnValueChanged(_ => changes++);
        host.Screens.Register(new Layout(field));
        host.Screens.Open("Login");
        // The paste goes to the input, not to a named field, so the field must have the focus
        // first.
        field.ActivateInputField();

        ClipboardPaste.Into(host.Input, clipboard);

        Assert.Equal(expected, field.Text);
        // One change for each accepted character, 10 and 6 here, shows that the text is typed in
        // and not set at once.
        Assert.Equal(expected.Length, changes);
    }
}
