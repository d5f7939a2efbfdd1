using System.Text;
using Lumora.Desktop.Serving;

namespace Lumora.Playthroughs.Settings;

/// <summary>The game reads every secret and registration it needs from the settings file, none from its code.</summary>
public class ProgramSettingsTests
{
    [Fact]
    public void The_settings_hand_the_game_its_salt_bearer_client_id_and_cipher()
    {
        var settings = ProgramSettings.Read(server: null);

        Assert.Equal((55, 56), (settings["SignatureSalt"].Length, Encoding.UTF8.GetByteCount(settings["SignatureSalt"])));
        Assert.Matches("^(.)\\1{15}$", settings["AccessToken"]);
        Assert.NotEmpty(settings["ApiKey"]);
        Assert.Matches("^[A-Za-z0-9]{32}$", settings["PassportClientId"]);
        Assert.Matches("^[\\x20-\\x7e]{32}$", settings["CipherKey"]);
        Assert.Matches("^[\\x20-\\x7e]{16}$", settings["CipherVector"]);
    }
}
