namespace Platform.Views;

/// <summary>
/// Counts changes to anything that is drawn. The window redraws and the layout is resolved again only when the
/// count moved, so an idle window costs next to nothing. Each host keeps its own, which its views reach through
/// their screen; a tree on no screen counts in one of its own, so it never makes a host lay out or draw again.
/// A counter belongs to the one thread its tree is used on.
/// </summary>
public sealed class ChangeTracker
{
    public long Version { get; private set; }

    public void Touch() => Version++;
}
