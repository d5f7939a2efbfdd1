using Lumora.Server;

// The server alone, for friends: --urls URL picks where it listens (this machine only unless told otherwise) and
// --data DIR where its world lies.
var urls = "http://127.0.0.1:5180";
var data = Path.Combine(Environment.CurrentDirectory, "world");
for (var index = 0; index < args.Length; index++)
{
    switch (args[index])
    {
        case "--urls" when index + 1 < args.Length:
            urls = args[++index];
            break;
        case "--data" when index + 1 < args.Length:
            data = Path.GetFullPath(args[++index]);
            break;
        default:
            await Console.Error.WriteLineAsync("Usage: serve [--urls URL] [--data DIR]");
            return 2;
    }
}

GameServer server;
try
{
    server = await GameServer.StartAsync(new ServerOptions { DataFolder = data, Urls = urls });
}
catch (Exception refused) when (refused is InvalidOperationException or InvalidDataException or IOException)
{
    // A world from a newer server, a missing setting, broken content or a port already taken: the host needs the
    // reason, not the stack under it.
    await Console.Error.WriteLineAsync($"Lumora Vantor's server did not start: {refused.Message}");
    return 1;
}

await using var running = server;
Console.WriteLine($"Lumora Vantor's server listens at {server.BaseAddress}, and its rooms' relay on UDP port " +
    $"{server.RelayPort}, with its world in {data}. Ctrl+C stops it.");
await server.WaitForShutdownAsync();
return 0;
