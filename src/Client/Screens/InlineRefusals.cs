using Platform.Screens;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// Keeps each refusal of the lobby's message panel readable next to the form it concerns, for as long as the player
/// has not acted there again: the panel keeps the timing it has (a refusal may go within a second), and the form's
/// <see cref="RefusalLine"/> says it too. A refusal goes to the line of the form whose control was pressed last; any
/// later action in that form, and the form closing, clear it.
/// </summary>
internal sealed class InlineRefusals(UserDataManager messages) : Controller
{
    private List<RefusalLine> lines = [];
    private RefusalLine? pressedLast;

    protected override void Start()
    {
        lines = Screen.Root.GetAll<RefusalLine>(includeHidden: true);
        Host.Input.Acting += OnActing;
        messages.MessageShown += OnMessage;
    }

    protected override void OnDestroy()
    {
        if (!IsStarted) return;
        Host.Input.Acting -= OnActing;
        messages.MessageShown -= OnMessage;
    }

    protected override void Update()
    {
        foreach (var line in lines)
        {
            if (line.IsShown && !ScopeOf(line).IsVisible) line.Say("");
        }
    }

    private void OnActing(View target)
    {
        if (LineFor(target) is not { } line) return;
        line.Say("");
        if (target is Button or Toggle) pressedLast = line;
    }

    private void OnMessage(string text, bool success)
    {
        if (success || pressedLast is not { } line || !ScopeOf(line).IsVisible) return;
        line.Say(text);
    }

    /// <summary>The line of the innermost form around <paramref name="target"/>.</summary>
    private RefusalLine? LineFor(View target)
    {
        for (View? view = target; view is not null; view = view.Parent)
        {
            foreach (var line in lines)
            {
                if (ScopeOf(line) == view) return line;
            }
        }
        return null;
    }

    private static View ScopeOf(RefusalLine line) => line.Scope ?? line.Parent ?? line;
}
