namespace Service.Replies;

/// <summary>The body of "GET /healthz": "ok" or "unavailable", and which kind of store the service runs on.</summary>
internal sealed record HealthReply(string status, string store);
