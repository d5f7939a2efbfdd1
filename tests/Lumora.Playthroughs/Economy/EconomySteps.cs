/*
 * Prepares an account on the server, with goods, sign-in and optional savings, before its player
 * is brought to the port town. The presale and minting playthroughs start here and count items by
 * the ids below.
 */
using Lumora.Playthroughs.World;

namespace Lumora.Playthroughs.Economy;

/// <summary>A returning islander with goods and savings, signed in, who sails to the port town.</summary>
public static class EconomySteps
{
    public const string CoralIdol = "903900cd-4ce4-4daf-605f-5f4472f6356f";
    public const string MintingTicket = "b86d2049-8b90-41da-2f1e-9ec339f6c302";
    public const string Windrunner = "c498d761-afcb-7baa-acc2-9cf4c67ac8d1";

    public static async Task<Playtester> InThePort(string device, (string AssetId, int Amount)[] items, int zelli = 0)
    {
        var player = await PortSteps.HomeFirst(null, server =>
        {
            var id = server.PrepareAccount(device, name: "Marisol", items: items,
                achievements: [Quests.TownSteps.CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareSignIn(id, device + "@lumora.example");
            // Zero, the default, grants nothing and leaves the balance as the account's
            // preparation made it.
            if (zelli > 0)
                server.PrepareZelli(id, zelli);
            return device;
        });
        return await PortSteps.InThePort(player);
    }
}
