namespace Service.Replies;

internal sealed record Pagination(int current_page, int total_pages, int total_records)
{
    // An empty history still has its one (empty) page, so the page label reads 1/1 rather than 1/0.
    public static Pagination Of(int page, int totalRecords, int pageSize) =>
        new(page, Math.Max(1, (totalRecords + pageSize - 1) / pageSize), totalRecords);
}
