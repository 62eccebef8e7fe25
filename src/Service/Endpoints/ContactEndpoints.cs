/*
 * Registers three routes that ask for no sign-in: contact details from the site settings, and UPI
 * ids and QR pictures from the store. The picture route puts QrFolder before the requested file
 * name to get the key it looks up.
 */
using Service.Data;
using Service.Replies;

namespace Service.Endpoints;

/// <summary>The operator's contact details, the UPI ids to pay to and their QR pictures.</summary>
internal static class ContactEndpoints
{
    public const string QrFolder = "images/upi/";

    public static void Map(WebApplication app, ServiceContext context)
    {
        app.Get("getwatapp.php", _ => new AdminResponse("error", new AdminData("", "")),
            _ => new AdminResponse("success", new AdminData(context.Site.WhatsApp, context.Site.Telegram)));

        app.Post("GetUpi.php", _ => Array.Empty<EditNotice>(), _ =>
        {
            using var db = context.Store.Read();
            return UpiAccounts.All(db).Select(u => new EditNotice(u.UpiId, u.ImagePath)).ToList();
        }).UnavailableOnFailure();

        // Names over 64 characters get a 404 without a picture lookup, the same answer as an
        // unknown name.
        app.MapGet("/" + QrFolder + "{file}", (string file) =>
        {
            using var db = context.Store.Read();
            return file.Length <= 64 && UpiAccounts.Png(db, QrFolder + file) is { } png
                ? Results.File(png, "image/png")
                : Results.NotFound();
        });
    }
}
