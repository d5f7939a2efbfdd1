/*
 * Drives damage numbers and enemies through a running game loop and compares the fields, events
 * and server requests that result. Indicator and Enemy each spawn a fresh node and step the loop
 * once, so a test acts on components that are already in the scene. Changes to them then go
 * through Loop.Invoke, while Run lets game time pass and Settle lets a server exchange finish. A
 * server answer has to be in place before the blow or the container that asks for it.
 */
using Lumora.Engine.UI;
using Lumora.Game.Activities;
using Lumora.Game.Activities.Combat;
using Lumora.Game.Activities.Enemies;
using Lumora.Game.Tests.Players;

namespace Lumora.Game.Tests.Activities;

/// <summary>Hits on enemies, the numbers they show, and the kill that the server pays for or refuses.</summary>
public class CombatTests : AvatarTest
{
    static readonly Engine.Painting.VectorImage Crit = new("crit", "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
    static readonly Engine.Painting.VectorImage Resist = new("resist", "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");

    /// <summary>
    /// The colour column is an index into the array built in the body, from resist at 0 to
    /// devastating at 5. Vulnerability lifts the result by one step: 2 critical gives index 2, and
    /// 3 when vulnerable. Resistance outranks a critical hit, so 7 critical and resisted drops to
    /// index 0 with the resist icon, or to 1 when vulnerable as well.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, 0, 0.9f, null)]
    [InlineData(2, true, false, false, 2, 1.25f, "crit")]
    [InlineData(2, true, false, true, 3, 1.4f, "crit")]
    [InlineData(7, true, false, true, 5, 1.7f, "crit")]
    [InlineData(7, true, true, false, 0, 0.9f, "resist")]
    [InlineData(7, true, true, true, 1, 1.1f, "resist")]
    [InlineData(4, false, false, false, 2, 1.25f, null)]
    public void A_number_takes_its_colour_size_and_icon_from_the_hit(
        int damage, bool critical, bool resisted, bool vulnerable, int colour, float scale, string? icon)
    {
        var indicator = Indicator();
        Loop.Invoke(() => indicator.SetDamage(damage, critical, resisted, vulnerable));

        Color[] colours = [indicator.damageColorResist, indicator.damageColorSmall, indicator.damageColorMedium,
            indicator.damageColorLarge, indicator.damageColorMassive, indicator.damageColorDevastating];
        Assert.Equal(colours[colour], indicator.damageColor);
        Assert.Equal(colours[colour], indicator.damageText!.Color);
        Assert.Equal(scale, indicator.Node.LocalScale.X, 0.001f);
        // A hit that is neither critical nor resisted, as in the last row, must leave the whole
        // icon container hidden.
        Assert.Equal(icon != null, indicator.damageIconContainer!.Active);
        if (icon != null)
            Assert.Same(icon == "crit" ? Crit : Resist, indicator.iconImage!.Texture);
    }

    [Fact]
    public void A_number_rises_then_fades_and_is_gone_and_the_text_overload_leaves_size_and_colour()
    {
        var indicator = Indicator();
        Loop.Invoke(() =>
        {
            indicator.SetDamage(5, false, false, false);
            // The numeric call has set scale 1.4 and the large colour; this one must change
            // neither, so Palette.Sky may not end up in damageColor.
            indicator.SetDamage("Miss", Palette.Sky);
            indicator.Launch(new Vector3(0, 1, 0));
        });
        Assert.Equal(1.4f, indicator.Node.LocalScale.X, 0.001f);
        Assert.Equal(indicator.damageColorLarge, indicator.damageColor);

        // The times add up from the launch: at 1 s the number stands at a height of about 2, at
        // 2.3 s it is fading but still alive, and at 2.8 s it is gone.
        Run(1);
        Assert.InRange(indicator.Node.Position.Y, 1.9f, 2.1f);
        Run(1.3f);
        Assert.True(indicator.isFading);
        Assert.True(indicator.IsAlive);
        Run(0.5f);
        Assert.False(indicator.IsAlive);
    }

    /// <summary>
    /// The expected losses fit a factor of 1.5 for a feared kind and 0.5 for a resisted one, cut to
    /// a whole number. Piercing 3 gives 4.5 and takes 4; Slash is in both lists, so 3 gives 2.25
    /// and takes 2; Neutral 1 gives 0.5 and is raised to the minimum of 1.
    /// </summary>
    [Theory]
    [InlineData(1, DamageType.Neutral, 1)]
    [InlineData(3, DamageType.Slash, 2)]
    [InlineData(3, DamageType.Piercing, 4)]
    [InlineData(4, DamageType.Neutral, 2)]
    public void A_hit_is_weighed_by_the_kinds_the_enemy_fears_and_shrugs_off_and_takes_at_least_one(
        int damage, DamageType type, int taken)
    {
        var enemy = Enemy(Kind(vulnerable: [DamageType.Slash, DamageType.Piercing], resists: [DamageType.Slash, DamageType.Neutral]));
        Loop.Invoke(() => enemy.Damage(new DamagePayload(damage, Vector3.Zero, 0, false, type)));
        Assert.Equal(30 - taken, enemy.hitpoints);
    }

    [Fact]
    public void A_second_hit_within_a_tenth_of_a_second_is_ignored_and_buffs_scale_the_hit_points()
    {
        var enemy = Enemy(Kind());
        Loop.Invoke(() =>
        {
            enemy.Damage(new DamagePayload(4, Vector3.Zero, 0, false, DamageType.Neutral));
            // Falls in the same loop call as the first hit, so no time lies between them and 30
            // loses 4 once, not twice.
            enemy.Damage(new DamagePayload(4, Vector3.Zero, 0, false, DamageType.Neutral));
        });
        Assert.Equal(26, enemy.hitpoints);
        Run(0.15f);
        Loop.Invoke(() => enemy.Damage(new DamagePayload(4, Vector3.Zero, 0, false, DamageType.Neutral)));
        Assert.Equal(22, enemy.hitpoints);

        Loop.Invoke(() => enemy.BuffStats(0.1f));
        // A tenth of the 30 maximum is 3, and the current points land there too. Scaling the 22
        // that were left would have given about 2.
        Assert.Equal((3, 3), (enemy.hitpoints, enemy.maxHitpoints));
    }

    [Fact]
    public void With_three_breakable_parts_at_half_health_the_first_two_stay()
    {
        var enemy = Enemy(Kind());
        var parts = new Node("Parts").With(new Node("A"), new Node("B"), new Node("C"));
        enemy.Node.Add(parts);
        (enemy.destroyablesParent, enemy.destroyablesCount) = (parts, 3);
        // Takes 15 of 30, leaving half. Half of three parts is 1.5, which counts as two kept, and
        // the part lost is the last in child order.
        Loop.Invoke(() => enemy.Damage(new DamagePayload(15, Vector3.Zero, 0, false, DamageType.Neutral)));
        Assert.Equal([true, true, false], parts.Children.Select(part => part.Active));
    }

    [Fact]
    public void A_paid_kill_hands_out_its_items_and_counts_once_while_a_refused_one_still_ends_the_enemy()
    {
        Server.Answer("world/enemyKill", Envelope("""{"items":[{"amount":1,"assetId":"claw","collectedAt":"2026-01-01T00:00:00Z"}]}"""));
        var heard = Hear(Events.EnemyKilled, Events.ItemReceived);
        var paid = Enemy(Kind());
        Loop.Invoke(() => paid.Damage(new DamagePayload(40, Vector3.Zero, 0, false, DamageType.Neutral)));
        // The enemy is already dead by now; this blow must not send a second kill request, which
        // the count of requests below confirms.
        Loop.Invoke(() => paid.Damage(new DamagePayload(40, Vector3.Zero, 0, false, DamageType.Neutral)));
        Settle(3);
        Assert.Equal(EnemyCharacter.State.Dead, paid.state);
        Assert.True(paid.KillReported);
        // Order matters here: the item is announced before the kill. The flag tells whether a
        // payload is the integer 3, which the kill event carries and the item event does not.
        Assert.Equal([(Events.ItemReceived, false), (Events.EnemyKilled, true)],
            heard.Select(e => (e.Id, e.Payload is 3)));
        Assert.Single(Server.Requests, request => request.Path == "world/enemyKill");
        // The dead enemy stays in the scene for a while, so its removal can be seen only after
        // about two seconds.
        Run(2.1f);
        Assert.False(paid.IsAlive);

        // The same list goes on collecting, so it is emptied to keep the paid kill's events out of
        // the refused one's result.
        heard.Clear();
        Server.Answer("world/enemyKill", Generic(false, "No such enemy lives here."));
        var refused = Enemy(Kind());
        Loop.Invoke(() => refused.Damage(new DamagePayload(40, Vector3.Zero, 0, false, DamageType.Neutral)));
        Settle(3);
        Assert.Equal(EnemyCharacter.State.Dead, refused.state);
        // Death and payment are separate: the state is Dead although the report was refused, and
        // no event goes out.
        Assert.False(refused.KillReported);
        Assert.Empty(heard);
        Run(2.1f);
        Assert.False(refused.IsAlive);
    }

    [Fact]
    public void An_enemy_that_the_server_remembers_as_killed_stays_out_of_the_world()
    {
        // The state is matched by exact case: "killed" removes m_0, while "Killed" leaves m_1
        // standing.
        Server.Answer("world/enemyMobState", Generic(true, data: """
            [{"enemyMobId":"m","enemyCharacters":[{"id":"m_0","state":"killed"},{"id":"m_1","state":"Killed"},
              {"id":"m_2","state":"killed"}]}]
            """));
        var container = Spawn(new Node("Mobs"));
        // The fourth enemy repeats the id m_0. A record removes one enemy, the first with that id,
        // so the duplicate stays active and alive.
        var enemies = Enumerable.Range(0, 4).Select(index => Enemy(Kind(), container, index == 3 ? "m_0" : $"m_{index}")).ToList();
        enemies[2].Node.Active = false;
        // Added last, so that the enemies already stand beneath the node when the container looks
        // for them.
        container.Add(new EnemyMobContainer());
        Settle(1);

        Assert.Equal([false, true, false, true], enemies.Select(enemy => enemy.Node.Active));
        Assert.Equal(EnemyCharacter.State.Alive, enemies[3].state);
    }

    DamageIndicator Indicator()
    {
        var text = new Label();
        var icon = new Image();
        var icons = new Widget().With(icon);
        var indicator = new DamageIndicator
        {
            damageText = text,
            damageIconContainer = icons,
            iconImage = icon,
            iconShadow = new Image(),
            critSprite = Crit,
            resistSprite = Resist,
        };
        // The label and icons are widgets and hang below a Canvas, while the indicator sits on the
        // outer node, whose scale and position the tests read.
        Spawn(new Node("Number").With(new Canvas(), new Widget().With(text, icons), indicator));
        Step();
        return indicator;
    }

    /// <summary>
    /// The 30 hit points are the base of the sums in the tests, and the lists default to empty so
    /// that a Neutral hit takes its full damage.
    /// </summary>
    static EnemyDefinition Kind(List<DamageType>? vulnerable = null, List<DamageType>? resists = null) => new()
    {
        GUID = "0c5dc1ef-6c2d-4d1c-9eb9-8ef314baff4d",
        hitpoints = 30,
        damage = 5,
        attackCooldown = 2,
        rarity = Protocol.Rarity.Rare,
        damageVulnerability = vulnerable ?? [],
        damageResist = resists ?? [],
    };

    /// <summary>
    /// Without a parent the enemy is spawned by itself; with one it is added below that node, which
    /// must already be in the scene for the step to reach it.
    /// </summary>
    EnemyCharacter Enemy(EnemyDefinition kind, Node? under = null, string id = "e_0")
    {
        var enemy = new EnemyCharacter { enemyDefinition = kind, id = id, characterObject = new Node("Body") };
        var node = new Node("Enemy").At(100, 0, 100).With(enemy.characterObject, enemy);
        if (under != null)
            under.Add(node);
        else
            Spawn(node);
        Step();
        return enemy;
    }
}
