using Service.Data;

namespace Service.Admin;

/// <summary>How the operator's messages and reports name a player: the mobile number (a guest's #id) and the name.</summary>
internal static class PlayerName
{
    public static string Of(Player player) => $"{(player.IsGuest ? "#" + player.Id : player.Mobile)} {player.Name}";
}
