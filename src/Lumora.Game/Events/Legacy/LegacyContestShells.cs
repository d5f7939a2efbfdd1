using Lumora.Engine.UI;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.LiveEvents;

// The older contests' screens and parts, kept so that content which names them still loads. Nothing in the game
// opens them any more; they hold their authored references and do nothing.

public sealed class ContestLeaderboardMenu : Menu<ContestLeaderboardMenu>;

public sealed class ContestParticipationMenu : Menu<ContestParticipationMenu>;

/// <summary>Once the opener of the contest board; now a plain interactable.</summary>
public sealed class InteractableContestLeaderboardOpener : Interactable;

/// <summary>The contest banner of the screen, with its timer and the colours it took when time ran short.</summary>
public sealed class CompetitionDisplay : Component
{
    public Widget? visualParent, textPromptParent;
    public Label? titleLabel, timerLabel;
    public Image? icon, background;
    public Button? helpButton;
    public Color defaultBackgroundColor, defaultTextColor, urgencyBackgroundColor, urgencyTextColor;
    public bool _timerActive, _urgency, _failed;
    public float _activeInterval, _updateInterval = 0.25f;
}

public sealed class ContestLeaderboardEntry : Component
{
    public Image? entryIconImage;
    public Label? entrySizeText, entryAmountText, entryNameText, entryPointsText;
}

public sealed class ContestLeaderboardItem : Component
{
    public Label? nameLabel, pointsLabel;
    public Image? backgroundImage;
    public Color colorUneven, colorEven;
}

public sealed class LeaderboardToplistScript : Component
{
    public Template? rowTemplate;
    public Widget? loadingOverlay, leaderboardParent;
    public List<ContestLeaderboardItem> _leaderboardItems = [];
    public bool _loaded;

    public bool Loaded => _loaded;
}

/// <summary>What the parkour contest's host said, for each turn of a contest that no longer runs.</summary>
public sealed class ParkourConversationHandler : Component
{
    public Conversation? timeUpConversation, notCompleteConversation, giveUpConversation, firstTimeEntryConversation,
        entryConversation, contestRulesConversation, noMoreTriesConversation, declineConversation, acceptConversation;
}
