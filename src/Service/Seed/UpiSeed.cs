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
            UpiAccounts.Insert(db, Ids[i], payee, $"{ContactEndpoints.QrFolder}{i + 1}.png", PaymentQr(Ids[i], payee));
        }
    }

    /// <summary>The QR picture of a UPI payment link to <paramref name="upiId"/>, as a PNG.</summary>
    public static byte[] PaymentQr(string upiId, string payee) =>
        QrPng($"upi://pay?pa={Uri.EscapeDataString(upiId)}&pn={Uri.EscapeDataString(payee)}&cu=INR");

    public static byte[] QrPng(string text)
    {
        using var generator = new QRCodeGenerator();
        using var data = generator.CreateQrCode(text, QRCodeGenerator.ECCLevel.M);
        return new PngByteQRCode(data).GetGraphic(10);
    }
}
