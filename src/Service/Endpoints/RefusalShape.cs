namespace Service.Endpoints;

/// <summary>Endpoint metadata: how the endpoint words a refusal, for answers given before its handler runs.</summary>
internal sealed record RefusalShape(Func<string, object> Refuse);
