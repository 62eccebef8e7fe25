namespace Service.Replies;

internal sealed record Pagination(int current_page, int total_pages, int total_records)
{
    public static Pagination Of(int page, int totalRecords, int pageSize) =>
        new(page, (totalRecords + pageSize - 1) / pageSize, totalRecords);
}
