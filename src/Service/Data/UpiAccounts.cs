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

    /// <summary>Every UPI id with the payee name its QR picture carries.</summary>
    public static List<(string UpiId, string Payee)> Listed(DbSession db) =>
        db.Query("SELECT upi_id, payee_name FROM upi_accounts ORDER BY id", r => (r.GetString(0), r.GetString(1)));

    /// <summary>Removes the UPI id, compared without case; false when it is not listed.</summary>
    public static bool Remove(DbSession db, string upiId) =>
        db.Execute("DELETE FROM upi_accounts WHERE lower(upi_id) = lower(@upi)", ("@upi", upiId)) > 0;
}
