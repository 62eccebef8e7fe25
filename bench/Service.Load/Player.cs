namespace Service.Load;

/// <summary>One seeded player: its row id, a session token and its mobile number (password <see cref="Seeding.Password"/>).</summary>
internal sealed record Player(long Id, string Token, string Mobile);
