namespace Service.Domain;

/// <summary>How a game type's bet is decided and paid.</summary>
internal enum GameFamily
{
    /// <summary>A digit against the session's ank.</summary>
    SessionAnk,

    /// <summary>A panna against the session's panna.</summary>
    SessionPanna,

    /// <summary>A two-digit jodi (open ank, close ank) against the day's jodi.</summary>
    Jodi,

    /// <summary>A digit that wins when it is the open or the close ank of the day.</summary>
    DigitInJodi,

    /// <summary>Open panna with close ank.</summary>
    HalfSangamA,

    /// <summary>Open ank with close panna.</summary>
    HalfSangamB,

    /// <summary>Open panna with close panna.</summary>
    FullSangam,
}
