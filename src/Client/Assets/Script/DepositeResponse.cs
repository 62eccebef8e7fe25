namespace Client;

/// <summary>Reply of "depostiehis.php" and "withdrawlhis.php": one page of transactions and the page counters.</summary>
public sealed class DepositeResponse : IPagedReply<Depositehistory>
{
    public Depositehistory[]? Depositehistory;
    public Pagination? pagination;

    Depositehistory[]? IPagedReply<Depositehistory>.Records => Depositehistory;

    Pagination? IPagedReply<Depositehistory>.Pages => pagination;
}

// Kept beside its reply rather than in a file of its own: "Depositehistory.cs" and "DepositeHistory.cs" would be the
// same file wherever file names ignore letter case.

/// <summary>One deposit or withdrawal.</summary>
public sealed class Depositehistory : IPagedRecord
{
    public int status;
    public float Amount;
    public string Type = "";

    /// <summary>0 pending, 1 success, 2 unknown, 3 rejected.</summary>
    public int passyafall;

    public string Time = "";
    public float tax;
    public float paidamount;
    public string message = "";

    /// <summary>Why the operator decided as they did, where the service says; empty from a service that does not.</summary>
    public string reason = "";

    int IPagedRecord.Status => status;
}
