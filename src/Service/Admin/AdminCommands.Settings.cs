using Service.Admin.Reports;

namespace Service.Admin;

/// <summary>What the seed set up, changed later: markets, UPI ids, game rates, the operator's contacts.</summary>
internal static partial class AdminCommands
{
    private static readonly AdminCommand[] Settings =
    [
        new("market add", "NAME OPEN CLOSE", "adds a market drawing at OPEN and CLOSE (HH:mm) every day", 3, 3, [],
            r => r.Admin.AddMarket(r.Word(0), r.Word(1), r.Word(2))),
        new("market edit", "MARKET [--name NAME] [--open HH:mm] [--close HH:mm]", "renames a market or moves its draw times", 1, 1,
            ["name", "open", "close"], r => r.Admin.EditMarket(r.Word(0), r.Option("name"), r.Option("open"), r.Option("close"))),
        new("market remove", "MARKET", "removes the last market, if no bet was ever placed on it", 1, 1, [],
            r => r.Admin.RemoveMarket(r.Word(0))),
        new("upi", "", "the UPI ids players pay deposits to", 0, 0, [], r => AdminOutcome.Done(SettingsReport.Upi(r.Admin.UpiIds()))),
        new("upi add", "UPI-ID [--payee NAME]", "adds a UPI id with the QR picture of its payment link", 1, 1, ["payee"],
            r => r.Admin.AddUpi(r.Word(0), r.Option("payee"))),
        new("upi remove", "UPI-ID", "removes a UPI id (one always stays)", 1, 1, [], r => r.Admin.RemoveUpi(r.Word(0))),
        new("rates", "[GAME RATE [--kind single|double|triple]]", "lists the game rates, or sets what a rupee on GAME wins", 0, 2,
            ["kind"], Rates),
        new("contact", "[--whatsapp NUMBER] [--telegram NAME] [--mobile NUMBER]", "shows or changes the operator's contacts", 0, 0,
            ["whatsapp", "telegram", "mobile"], Contact),
    ];

    private static AdminOutcome Rates(AdminRequest r) => r.Words.Count switch
    {
        0 when r.Option("kind") is null => AdminOutcome.Done(RatesReport.Render(r.Admin.Rates())),
        2 => r.Admin.SetRate(r.Word(0), r.Word(1), r.Option("kind")),
        _ => AdminOutcome.BadLine("usage: admin rates [GAME RATE [--kind single|double|triple]]"),
    };

    private static AdminOutcome Contact(AdminRequest r) =>
        r.Option("whatsapp") is null && r.Option("telegram") is null && r.Option("mobile") is null
            ? AdminOutcome.Done(SettingsReport.Contact(r.Admin.Contact()))
            : r.Admin.SetContact(r.Option("whatsapp"), r.Option("telegram"), r.Option("mobile"));
}
