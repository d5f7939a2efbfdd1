using System.Security.Cryptography;
using System.Text;
using Lumora.Server.Calls;
using Nethereum.Signer;

namespace Lumora.Server.Identity;

/// <summary>
/// The sign-in service's accounts: an e-mail, a salted and stretched password hash, and a wallet address of its own.
/// Wrong passwords slow the next try down, so that guessing one costs hours rather than seconds.
/// </summary>
sealed class IdentityAccounts(Call call)
{
    const int Iterations = 120_000;
    const int FreeTries = 3;
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);

    public sealed record Account(string Id, string Email, string Wallet);

    public abstract record Outcome;
    public sealed record Accepted(Account Account) : Outcome;
    public sealed record Refused(string Reason) : Outcome;

    /// <summary>The account whose password this is, or why not.</summary>
    public Outcome SignIn(string email, string password)
    {
        var row = Find(email);
        if (row is null)
            return new Refused("There is no account with that e-mail. Make one with \"Create account\".");
        if (row.LockedUntil > call.Now.UtcTicks)
            return new Refused($"Too many wrong passwords. Try again in {Wait(row.LockedUntil)}.");
        if (!Verify(password, row.PasswordHash))
        {
            var failures = (int)row.Failures + 1;
            var locked = failures < FreeTries ? 0 : call.Now.Add(Backoff(failures)).UtcTicks;
            call.Sql.Run("UPDATE identity_accounts SET failures = @failures, locked_until = @locked WHERE id = @Id",
                new { failures, locked, row.Id });
            return new Refused("That password is not right.");
        }

        call.Sql.Run("UPDATE identity_accounts SET failures = 0, locked_until = 0 WHERE id = @Id", new { row.Id });
        return new Accepted(new Account(row.Id, row.Email, row.Wallet));
    }

    /// <summary>Makes an account; the e-mail must be new and the password long enough to be worth guessing.</summary>
    public Outcome Create(string email, string password)
    {
        email = Normalize(email);
        if (email.Length is 0 or > 254 || !email.Contains('@') || email.StartsWith('@') || email.EndsWith('@'))
            return new Refused("That is not an e-mail address.");
        if (password.Length < 8)
            return new Refused("A password needs at least 8 characters.");
        if (password.Length > 256)
            return new Refused("That password is too long.");
        if (Find(email) is not null)
            return new Refused("There is already an account with that e-mail. Sign in instead.");

        // The wallet is the account's address on the game's chain; no one needs its key while no chain is reached.
        var wallet = EthECKey.GenerateKey().GetPublicAddress();
        var account = new Account(call.NewId(), email, wallet);
        call.Sql.Run(
            """
            INSERT INTO identity_accounts (id, email, password_hash, wallet, created_at, failures, locked_until)
            VALUES (@Id, @Email, @hash, @Wallet, @now, 0, 0)
            """, new { account.Id, account.Email, hash = Hash(password), account.Wallet, now = call.Now.UtcTicks });
        return new Accepted(account);
    }

    public Account? Get(string id) => call.Sql.One<Row>("SELECT * FROM identity_accounts WHERE id = @id", new { id })
        is { } row ? new Account(row.Id, row.Email, row.Wallet) : null;

    Row? Find(string email) => call.Sql.One<Row>("SELECT * FROM identity_accounts WHERE email = @email",
        new { email = Normalize(email) });

    static string Normalize(string email) => email.Trim().ToLowerInvariant();

    /// <summary>Each wrong password past the free tries doubles the wait: 5 s, 10 s, 20 s ... up to 15 minutes.</summary>
    static TimeSpan Backoff(int failures) =>
        TimeSpan.FromSeconds(Math.Min(5 * Math.Pow(2, failures - FreeTries), LongestWait.TotalSeconds));

    string Wait(long until)
    {
        var left = TimeSpan.FromTicks(until - call.Now.UtcTicks);
        return left.TotalMinutes >= 1 ? $"{Math.Ceiling(left.TotalMinutes)} minutes" : $"{Math.Ceiling(left.TotalSeconds)} seconds";
    }

    static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, 32);
        return $"pbkdf2-sha256${Iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    static bool Verify(string password, string stored)
    {
        var parts = stored.Split('$');
        if (parts is not ["pbkdf2-sha256", var rounds, var salt, var hash] || !int.TryParse(rounds, out var iterations))
            return false;
        var expected = Convert.FromBase64String(hash);
        var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Convert.FromBase64String(salt),
            iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    sealed class Row
    {
        public string Id { get; set; } = "";
        public string Email { get; set; } = "";
        public string PasswordHash { get; set; } = "";
        public string Wallet { get; set; } = "";
        public long Failures { get; set; }
        public long LockedUntil { get; set; }
    }
}
