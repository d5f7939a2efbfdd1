using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class CharacterCustomizationSceneController
{
    public Widget NamePanel { get; private set; } = null!;
    public TextField NameField { get; private set; } = null!;
    public TextButton ContinueButton { get; private set; } = null!;

    /// <summary>The title, the name and the way on at the left; the islander stands on the planet at the right.</summary>
    Widget Layout() => Screen(
        Column(
            Text("Your Islander", Theme.Lettering(Palette.Teal.Shaded(0.7f), 52)),
            Text("Who will the islands know you as?", Theme.Lettering(Palette.Coral.Shaded(0.75f), 22)),
            NamePanel = Panel("Name",
                Column(
                    NameField = Field("Your islander's name"),
                    Text("Other islanders will see this name.", Theme.Hint))
                .Spaced(Theme.TightGap)).Wide(360),
            ContinueButton = PrimaryButton("Continue", icon: Icons.Play).Sized(360, 64))
            .Aligning(Anchor.Left).Spaced(Theme.WideGap).Anchored(Anchor.Left, new(40, 0, 0, 0)));
}
