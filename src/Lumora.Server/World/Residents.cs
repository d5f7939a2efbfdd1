using System.Security.Cryptography;
using Lumora.Server.Calls;

namespace Lumora.Server.World;

/// <summary>
/// The islanders who live in a new world before anyone arrives, so that there are islands to visit and to spotlight.
/// Their device identities are random and never handed out, so no one can sign in as them.
/// </summary>
static class Residents
{
    static readonly string[] Names = ["Nalu", "Ottilie", "Pim", "Sefa"];

    /// <summary>Mango's island has the address that the harbour's notices give as the one to visit first.</summary>
    const int MangosAddress = 42;

    public static void Settle(Call call)
    {
        if (call.Sql.Scalar<long>("SELECT COUNT(*) FROM players WHERE is_resident = 1") > 0)
            return;
        foreach (var name in Names)
            call.Accounts.Create(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), name, resident: true);
        var mango = call.Accounts.Create(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), "Mango", resident: true);
        call.Sql.Run("UPDATE islands SET island_index = @index WHERE id = @island",
            new { index = MangosAddress, island = mango.ActiveIsland });
    }
}
