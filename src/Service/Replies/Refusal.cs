namespace Service.Replies;

/// <summary>The plainest refusal, for a request turned away before any endpoint took it.</summary>
internal sealed record Refusal(int status, string message);
