namespace Service.Data;

/// <summary>Which database the service keeps its data in.</summary>
internal enum StoreKind
{
    /// <summary>One SQLite file in the data folder, for one service on one machine (and the app's embedded service).</summary>
    Sqlite,

    /// <summary>A PostgreSQL database that several services share.</summary>
    Postgres,
}
