namespace Service.Load;

/// <summary>A service build under test: its Service.dll, and whether it is the current one (which knows --no-rate-limits).</summary>
internal sealed record Target(string Name, string Dll, bool Current)
{
    public ServiceProcess NewProcess() =>
        new(Dll, Current, Path.Combine(Path.GetTempPath(), "matka-load-" + Guid.NewGuid().ToString("N")));
}
