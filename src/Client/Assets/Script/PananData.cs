namespace Client;

/// <summary>One game type of the "getpanna.php" reply.</summary>
public sealed class PananData
{
    public int status;

    /// <summary>Game-type code, 1 to 18.</summary>
    public int id;

    /// <summary>Display name; the tile shows its first two words.</summary>
    public string pannaname = "";

    public string message = "";
}
