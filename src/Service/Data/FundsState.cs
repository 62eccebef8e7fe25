namespace Service.Data;

/// <summary>State of a deposit or withdrawal, numbered as the history rows show it.</summary>
internal enum FundsState
{
    Pending = 0,
    Success = 1,
    Rejected = 3,
}
