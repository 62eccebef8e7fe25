namespace Service.Data.Schema;

/// <summary>The database was laid out by a newer service than this one, which must not read or write it.</summary>
internal sealed class NewerLayoutException(int found, int known)
    : Exception($"The database has layout version {found}; this service knows up to {known}.")
{
    public int Found { get; } = found;

    public int Known { get; } = known;
}
