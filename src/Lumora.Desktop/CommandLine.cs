using System.CommandLine;

namespace Lumora.Desktop;

/// <summary>The program's switches.</summary>
static class CommandLine
{
    public static RootCommand Create()
    {
        var profile = new Option<DirectoryInfo>("--profile")
        {
            Description = "The folder for saves, preferences and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultProfile(),
        };
        var scene = new Option<string>("--scene") { Description = "The scene to open first.", HelpName = "NAME" };
        var touch = new Option<bool>("--touch") { Description = "Play as on a phone, with the mouse as a finger." };

        var command = new RootCommand("Lumora Vantor, an island game.") { profile, scene, touch };
        command.SetAction(given =>
            new Launch(given.GetRequiredValue(profile).FullName, given.GetValue(scene), given.GetValue(touch)).Play());
        return command;
    }

    static DirectoryInfo DefaultProfile() => new(Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "LumoraVantor"));
}
