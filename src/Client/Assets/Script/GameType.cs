namespace Client;

/// <summary>One row of the game-type table: what a code opens, binds and asks for.</summary>
/// <param name="Code">Game-type code, 1 to 18; also the "panna" field of a bet.</param>
/// <param name="PannaName">Name shown for the code in the bid history.</param>
/// <param name="View">The view the pick opens.</param>
/// <param name="BoundList">
/// The number list bound to <c>activearray</c> at the pick; <see langword="null"/> leaves the binding as it was.
/// </param>
/// <param name="zeronumber">Grid text width: 2 or 3 zero-fill to that many digits, 1 is plain decimal.</param>
/// <param name="ExtraView">The extra panel shown after both extra panels were hidden.</param>
/// <param name="FirstLabel">Text of <c>EnterAnk</c>, above the first entry field.</param>
/// <param name="SecondLabel">Text of <c>EnterPanan</c>, above the main entry field.</param>
/// <param name="WithheldWhenCloseOnly">The game needs the open session, so it is hidden once only the close session is left.</param>
/// <param name="NumberWidth">Characters of each generated number text; 0 for grid games, which generate nothing.</param>
public sealed record GameType(
    int Code,
    string PannaName,
    BettingView View,
    Func<ManageBettingPanel, int[]>? BoundList,
    int zeronumber,
    ExtraBettingView ExtraView,
    string FirstLabel,
    string SecondLabel,
    bool WithheldWhenCloseOnly,
    int NumberWidth);
