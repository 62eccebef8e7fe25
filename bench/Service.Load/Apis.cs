namespace Service.Load;

/// <summary>One client per service of a deployment; request k of a run goes to service k mod n, as a load balancer would send it.</summary>
internal sealed class Apis : IDisposable
{
    private readonly List<HttpClient> clients;
    private readonly List<Api> apis;

    public Apis(Deployment deployment, int connections)
    {
        clients = deployment.Services.Select(s => Api.Client(s.Api, connections)).ToList();
        apis = clients.Select(c => new Api(c)).ToList();
    }

    public Api For(long request) => apis[(int)(request % apis.Count)];

    public void Dispose() => clients.ForEach(c => c.Dispose());
}
