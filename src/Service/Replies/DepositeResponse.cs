namespace Service.Replies;

/// <summary>A history page; status and message say whether the request itself was accepted.</summary>
internal sealed record DepositeResponse(int status, string message, IReadOnlyList<Depositehistory> Depositehistory, Pagination pagination);
