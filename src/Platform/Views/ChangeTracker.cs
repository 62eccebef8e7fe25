namespace Platform.Views;

/// <summary>
/// Counts changes to anything that is drawn. The window redraws and the layout is resolved again only when the
/// count moved, so an idle window costs next to nothing.
/// </summary>
public static class ChangeTracker
{
    public static long Version { get; private set; }

    public static void Touch() => Version++;
}
