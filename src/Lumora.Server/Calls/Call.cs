using Lumora.Server.DataPoints;
using Lumora.Server.Economy;
using Lumora.Server.Items;
using Lumora.Server.Items.Inventory;
using Lumora.Server.Players;
using Lumora.Server.Storage;
using Lumora.Server.World.Islands;

namespace Lumora.Server.Calls;

/// <summary>
/// One request inside its transaction: who calls, with what, and the services that act for them. The caller's id
/// comes from the session token alone.
/// </summary>
sealed class Call(ServerContext world, Sql sql, Args args, string? callerId, string sessionToken = "")
{
    public ServerContext Server => world;
    public Sql Sql => sql;
    public Args Args => args;
    public DateTimeOffset Now { get; } = world.Clock.GetUtcNow();
    public Catalog Catalog => world.Catalog;
    public ServerSettings Settings => world.Settings;

    /// <summary>The signed-in player. Endpoints open to anyone never read it.</summary>
    public string CallerId => callerId ?? throw new InvalidOperationException("This endpoint has no caller.");

    /// <summary>The token that the request came with, for the refresh that extends it.</summary>
    public string SessionToken => sessionToken;

    public Accounts Accounts => field ??= new(this);
    public Archipelago Islands => field ??= new(this);
    public Inventories Inventories => field ??= new(this);
    public Ledger Ledger => field ??= new(this);
    public Achievements Achievements => field ??= new(this);
    public Links Links => field ??= new(this);

    /// <summary>A new id from the world's seeded source, in the usual GUID form.</summary>
    public string NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        world.Chance.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes).ToString();
    }
}
