/*
 * Lists and adds rows of upi_accounts on the caller's session; the image path All returns is the
 * key Png looks a picture up by.
 */
namespace Service.Data;

/// <summary>The operator's UPI ids that players pay deposits to, each with its QR picture.</summary>
internal static class UpiAccounts
{
    /// <summary>
    /// Sorting by id keeps the list in the same order from one call to the next.
    /// </summary>
    public static List<(string UpiId, string ImagePath)> All(DbSession db) =>
        db.Query("SELECT upi_id, image_path FROM upi_accounts ORDER BY id", r => (r.GetString(0), r.GetString(1)));

    public static byte[]? Png(DbSession db, string imagePath) =>
        db.Scalar<byte[]>("SELECT png FROM upi_accounts WHERE image_path = @path", ("@path", imagePath));

    public static void Insert(DbSession db, string upiId, string payee, string imagePath, byte[] png) =>
        db.Execute("INSERT INTO upi_accounts (upi_id, payee_name, image_path, png) VALUES (@upi, @payee, @path, @png)",
            ("@upi", upiId), ("@payee", payee), ("@path", imagePath), ("@png", png));
}
