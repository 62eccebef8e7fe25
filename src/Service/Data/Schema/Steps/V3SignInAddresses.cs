namespace Service.Data.Schema.Steps;

/// <summary>
/// The client addresses each player signed in or reset the password from: guesses from elsewhere at the number do
/// not slow those addresses down.
/// </summary>
internal static class V3SignInAddresses
{
    public const string Sql = """
        CREATE TABLE sign_in_addresses (
            player_id {long} NOT NULL REFERENCES players(id), address {text} NOT NULL, seen_ms {long} NOT NULL,
            PRIMARY KEY (player_id, address));
        """;
}
