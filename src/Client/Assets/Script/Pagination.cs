namespace Client;

/// <summary>Page counters that every paged history reply carries.</summary>
public sealed class Pagination
{
    public int current_page;
    public int total_pages;
    public int total_records;
}
