namespace Client;

/// <summary>The extra panel a game type shows next to its main view.</summary>
public enum ExtraBettingView
{
    None,
    OddEvenPanel,
    SamgamPanel,
}
