namespace Client;

/// <summary>The view a game type opens on the bet slip.</summary>
public enum BettingView
{
    /// <summary>One amount box per number of the bound list (<c>BettingNumberPanel</c>).</summary>
    NumberGrid,

    /// <summary>Entry fields whose content stands for a set of generated numbers (<c>BettingAnkPanel</c>).</summary>
    NumberEntry,
}
