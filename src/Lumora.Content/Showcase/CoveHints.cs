using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Activities;
using Lumora.Game.Activities.Fishing;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

/// <summary>
/// A strip near the bottom of the cove that says how to get about, clear of the HUD's buttons. On a phone it names
/// the stick and the fingers instead of keys.
/// </summary>
public static class CoveHints
{
    public static Node Build()
    {
        var keys = HintStrip(
            KeyHint("W A S D", "Move"),
            KeyHint("Space", "Jump"),
            KeyHint("Shift", "Walk"),
            KeyHint("Drag", "Look"),
            KeyHint("Wheel", "Zoom"),
            KeyHint("F", "Use"),
            KeyHint("I", "Bag")).Anchored(Anchor.Bottom, new(0, 0, 0, 84));
        var touch = HintStrip(
            KeyHint("Stick", "Move"),
            KeyHint("Drag", "Look"),
            KeyHint("Pinch", "Zoom")).Anchored(Anchor.Bottom, new(0, 0, 0, 84));
        var (tool, placing) = (Tool(), Placing());
        var hints = Screen(keys, touch, tool.Strip, placing.Strip).Named("Hints");
        return hints.With(new Canvas(), new TouchPanelSwithcer { MousePanelObject = keys, TouchPanelObject = touch },
            new GivingWay(hints, keys, touch), new Prompts(keys, tool, placing));
    }

    /// <summary>
    /// The turn to an islander alone, for a place that a player reaches knowing how to get about and where nothing is
    /// gathered or built: the port town, where the islanders are.
    /// </summary>
    public static Node OfTheMoment()
    {
        var (tool, placing) = (Tool(), Placing());
        var hints = Screen(tool.Strip, placing.Strip).Named("Hints");
        return hints.With(new Canvas(), new GivingWay(hints, null, null), new Prompts(null, tool, placing, working: false));
    }

    static ToolStrip Tool()
    {
        Label toolWanted;
        Widget bagKey;
        var tool = HintStrip(Row(bagKey = KeyCap("I"), toolWanted = Text(style: Theme.Caption)).Spaced(8))
            .Anchored(Anchor.Bottom, new(0, 0, 0, 144)).Named("Tool Wanted").Inactive();
        return new(tool, bagKey, toolWanted);
    }

    static PlacingStrip Placing()
    {
        Widget placeHere, refused;
        Label refusal;
        var placing = HintStrip(
                placeHere = KeyHint("F", "Place here"),
                refused = Row(Icon(Icons.Close, 22, Palette.Coral), refusal = Text(style: Theme.Caption)).Spaced(8))
            .Anchored(Anchor.Bottom, new(0, 0, 0, 184)).Named("Placing Keys").Inactive();
        return new(placing, placeHere, refused, refusal);
    }

    /// <summary>The tool strip: the bag's key, when the tool is in the bag, and what the work ahead asks for.</summary>
    sealed record ToolStrip(Widget Strip, Widget BagKey, Label Wanted);

    /// <summary>The placing strip: the key where the ghost may go, and why not where it may not.</summary>
    sealed record PlacingStrip(Widget Strip, Widget PlaceHere, Widget Refused, Label Refusal);

    /// <summary>
    /// The keys of the moment: on a keyboard, the tool that a tree or rock ahead asks for when the hand holds another
    /// (with the bag's key when the bag holds one), or the turn to one beside that the tool in hand works; the key
    /// that sets a building down while one is being placed; anywhere, why a spot for a building is refused; and the
    /// turn to an islander at the player's side. Where nothing is worked, only that turn.
    /// </summary>
    sealed class Prompts(Widget? keys, ToolStrip tool, PlacingStrip placing, bool working = true) : Component
    {
        const float Period = 0.2f;
        float _wait;
        InteractableSearchRay? _search;

        protected override void LateUpdate()
        {
            if ((_wait -= Time.Delta) > 0)
                return;
            _wait = Period;
            var keyboard = keys is { IsActiveInHierarchy: true } || !Host.Current.IsMobile;
            var aim = PlayerInteractionHandler.Instance.IfAlive();
            var building = BuildingManager.Instance.IfAlive() is { Placing: true };
            var why = building ? aim?.PlacingRefusal : null;
            placing.Strip.Active = building && (keyboard || why != null);
            (placing.PlaceHere.Active, placing.Refused.Active) = (keyboard && why == null, why != null);
            if (why != null)
                placing.Refusal.Text = Markup.Plain("Not here: " + why + OpenGroundWords(aim));
            var wanted = keyboard && !building && working ? aim?.ToolWantedAhead() : null;
            // The tool works only what is ahead: with the right one in hand beside a tree, the way on is to turn to
            // it, or, facing it from a step too far, to step up.
            var beside = keyboard && !building && working && wanted == null ? aim?.WorkableBeside() : null;
            var idle = keyboard && !building && working && wanted == null && beside == null ? SceneryAhead() : null;
            // Likewise the talk key reaches only who is ahead: an islander at the player's side wants a turn.
            // Only the local player searches; the search goes with its avatar and is found again after.
            var islander = keyboard && !building && wanted == null && beside == null && idle == null
                && NPCManager.Instance.IfAlive() != null ? Search()?.IslanderBeside() : null;
            tool.Strip.Active = wanted != null || beside != null || idle != null || islander != null;
            if (beside != null || idle != null || islander != null)
            {
                tool.BagKey.Active = false;
                var (ahead, deed) = islander != null
                    ? (_search!.Faces(islander.Node.Position), Talking(islander.Node.Name))
                    : (beside != null && aim!.IsAhead(beside), Work(HeldTool()));
                tool.Wanted.Text = Markup.Plain(idle ?? (ahead ? deed.StepUpTo : deed.TurnTo));
            }
            if (wanted is not { } type)
                return;
            // A tool already on the hotbar is a key away: sending the player to the bag for it only misleads.
            var slot = HotbarSlotOf(type);
            var inBag = InBag(type);
            tool.BagKey.Active = slot == null && inBag;
            tool.Wanted.Text = Markup.Plain(slot is { } key ? $"Press {key + 1} for {WithArticle(type)}"
                : inBag ? $"Take {WithArticle(type)} from your bag to work this"
                : $"You need {WithArticle(type)} to work this");
        }

        InteractableSearchRay? Search() =>
            _search = _search is { IsAlive: true } ? _search : SceneDirector.Find<InteractableSearchRay>();

        // A tool raised at a boulder or a tree that only stands there, which looks much like one that gives goods.
        // A steady frame allocates nothing.
        static string? SceneryAhead()
        {
            if (CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform is not { } avatar
                || HeldTool() is not { } tool
                || Unworkable.Ahead(avatar.Position, PlayerAvatar.Facing(avatar), tool) is not { } thing
                || PlayerInteractionHandler.Instance.IfAlive() is { IndicatorVisible: true })
                return null;
            return thing.Why;
        }

        // Where the green mat of open ground lies, as the player sees it: the way to walk with the keys.
        static string OpenGroundWords(PlayerInteractionHandler? aim)
        {
            if (aim?.OpenGround is not { } open
                || CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform is not { } avatar
                || Camera.Main?.Node is not { } eye
                || BuildingManager.Instance.IfAlive()?.LastInitializedItem?.PlaceableObjectAsset is not { } asset)
                return "";
            var middle = PlayerInteractionHandler.FootprintMiddle(open, asset.SizeOnGrid.ToVector3Int(), aim.Rotation);
            var way = (middle - avatar.Position) with { Y = 0 };
            var metres = (int)MathF.Round(way.Length());
            var forward = eye.Forward with { Y = 0 };
            if (metres < 1 || forward.LengthSquared() < 1e-6f)
                return ". Open ground is by the green mat";
            forward = forward.Normalized;
            var right = new Vector3(forward.Z, 0, -forward.X);
            var (along, across) = (Vector3.Dot(way, forward), Vector3.Dot(way, right));
            var side = MathF.Abs(along) >= MathF.Abs(across)
                ? along > 0 ? "ahead" : "behind you"
                : across > 0 ? "to your right" : "to your left";
            return $". Open ground: the green mat {metres} m {side}";
        }

        static ItemTool.Type? HeldTool() =>
            (InventoryManager.Instance.IfAlive()?.GetSelectedItemOnHotbar() as ItemTool)?.ToolType;

        /// <summary>What the player is sent to, and what for: "the tree", "chop it".</summary>
        readonly record struct Deed(string What, string ToDo)
        {
            // Told to turn while facing the tree, the player turns away from it.
            public string StepUpTo => $"Step up to {What} to {ToDo}";

            public string TurnTo => $"Turn to face {What} to {ToDo}";
        }

        static Deed Work(ItemTool.Type? tool) => tool switch
        {
            ItemTool.Type.Axe => new("the tree", "chop it"),
            ItemTool.Type.Pickaxe => new("the rock", "break it"),
            ItemTool.Type.Scythe => new("the bush", "cut it"),
            _ => new("it", "work it"),
        };

        static Deed Talking(string islander) => new(islander, "talk");

        static int? HotbarSlotOf(ItemTool.Type type)
        {
            if (InventoryManager.Instance.IfAlive() is not { } bag || MasterCatalogManager.Instance.IfAlive() is not { } catalog)
                return null;
            for (var slot = 0; slot < bag.HotbarSlotCount; slot++)
                if (bag.GetHotbarItemIdAtIndex(slot) is { } stack && catalog.GetItemAsset(out var item, stack.assetId)
                    && item is ItemTool tool && tool.ToolType == type)
                    return slot;
            return null;
        }

        static bool InBag(ItemTool.Type type) =>
            InventoryManager.Instance.IfAlive() is { } bag && MasterCatalogManager.Instance.IfAlive() is { } catalog
            && bag.FilterPlayerInventory().Any(stack =>
                catalog.GetItemAsset(out var item, stack.assetId) && item is ItemTool tool && tool.ToolType == type);

        static string WithArticle(ItemTool.Type tool)
        {
            var name = tool == ItemTool.Type.FishingRod ? "Fishing Rod" : tool.ToString();
            return ("AEIOU".Contains(name[0]) ? "an " : "a ") + name;
        }
    }

    /// <summary>
    /// Keeps the hints with the HUD: gone while the intro has the player's controls or the HUD is faded or covered,
    /// on a phone gone wherever they would lie over the stick or a button, and gone while placing's Rotate and Cancel,
    /// the keys that sail a ship or a fishing fight stand where they are.
    /// </summary>
    sealed class GivingWay(Widget hints, Widget? keys, Widget? touch) : Component
    {
        SailingKeys? _sailing;

        protected override void LateUpdate()
        {
            var hud = GameUIMenu.Instance.IfAlive();
            var shown = IntroCutSceneController.IsPlaying ? 0
                : hud == null ? 1
                : hud.Node.IsActiveInHierarchy ? ((Widget)hud.Node).Alpha : 0;
            if (shown > 0 && touch is { IsActiveInHierarchy: true }
                && hud?.Node.GetInChildren<PlayerMobileUIController>() is { mainContainer: { } controls }
                && Covers(touch, controls))
                shown = 0;
            // Placing's own key stands clear of its buttons, so only the strip that would cover them goes.
            if (keys != null)
            {
                // Aboard, the walker's keys mean nothing, and the ship's strip stands where they do.
                _sailing = _sailing.IfAlive() ?? hud?.Node.GetInChildren<SailingKeys>(includeInactive: true);
                // On the line, Space reels and F lets the fish go: the fight's own keys stand low beside its bars.
                var covered = hud?.rotateButtonScript.Node is Widget { IsActiveInHierarchy: true } row && Covers(keys, row)
                    || _sailing?.strip is { IsActiveInHierarchy: true } sailing && Overlaps(keys, sailing)
                    || FishingMenuOption1.Instance.IfAlive() is { Node.IsActiveInHierarchy: true };
                keys.Alpha = keys.IsActiveInHierarchy && covered ? 0 : 1;
            }
            hints.Alpha = shown;
        }

        static bool Overlaps(Widget strip, Widget other) => !OnScreen(other).Intersection(OnScreen(strip)).IsEmpty;

        static bool Covers(Widget strip, Widget controls)
        {
            var area = OnScreen(strip);
            return controls.SelfAndDescendants().OfType<Widget>()
                .Where(widget => widget.IsActiveInHierarchy)
                .Where(widget => widget is Control || widget.Get<UIVirtualJoystick>() != null)
                .Any(widget => !OnScreen(widget).Intersection(area).IsEmpty);
        }

        static Rect OnScreen(Widget widget)
        {
            var (corner, far) = (widget.LocalToScreen(Vector2.Zero), widget.LocalToScreen(widget.Size));
            return new Rect(Vector2.Min(corner, far), Vector2.Abs(far - corner));
        }
    }
}
