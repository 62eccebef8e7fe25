namespace Service;

/// <summary>Where the service keeps its database when no folder is given.</summary>
public static class DefaultDataDirectory
{
    /// <summary>The user's local application-data folder + "Matka/Service" (on Linux ~/.local/share/Matka/Service).</summary>
    public static string Path
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (string.IsNullOrEmpty(root))
            {
                root = System.IO.Path.Combine(AppContext.BaseDirectory, "data");
            }
            return System.IO.Path.Combine(root, "Matka", "Service");
        }
    }
}
