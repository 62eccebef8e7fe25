namespace Service.Endpoints;

/// <summary>Endpoint metadata: a failure on the service's side is answered with 503, not with a refusal of status 200.</summary>
internal sealed record FailureStatus;
