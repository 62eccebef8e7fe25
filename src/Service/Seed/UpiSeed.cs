/*
 * Stores a payee account for each entry in Ids, with a PNG QR code that QrPng draws from the
 * account's payment link. Image names count from 1.
 */
using QRCoder;
using Service.Data;
using Service.Endpoints;

namespace Service.Seed;

/// <summary>The operator's UPI ids, each with a QR picture of its payment link.</summary>
internal static class UpiSeed
{
    private static readonly string[] Ids = ["demo.collect@okdemo", "demo.deposit@okdemo"];

    public static void Run(DbSession db, string payee)
    {
        for (var i = 0; i < Ids.Length; i++)
        {
            // Escaping keeps reserved characters out of the query: "Demo Matka Payments" becomes
            // Demo%20Matka%20Payments and @ becomes %40.
            var link = $"upi://pay?pa={Uri.EscapeDataString(Ids[i])}&pn={Uri.EscapeDataString(payee)}&cu=INR";
            UpiAccounts.Insert(db, Ids[i], payee, $"{ContactEndpoints.QrFolder}{i + 1}.png", QrPng(link));
        }
    }

    public static byte[] QrPng(string text)
    {
        using var generator = new QRCodeGenerator();
        using var data = generator.CreateQrCode(text, QRCodeGenerator.ECCLevel.M);
        return new PngByteQRCode(data).GetGraphic(10);
    }
}
