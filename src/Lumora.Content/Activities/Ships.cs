using Lumora.Content.Characters;
using Lumora.Content.Effects;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.World;
using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Activities;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Content.Activities;

/// <summary>
/// The ships that players launch, as objects of the room: a hull that floats at its draught, a seat, a cannon at
/// the bow, a lantern that reddens with damage, a wake as strong as the speed, and the owner's pennant.
/// </summary>
public static class Ships
{
    public const string RaftGuid = "1e777d64-c340-4f94-9805-eaa2ea80f2f0";
    public const string RowingBoatGuid = "20cb41b0-8e59-f29e-f9a0-27bded53c39f";
    public const string SloopGuid = "6b2f0c1e-8d4a-4f57-9a3e-51c7d2e8b904";
    public const string RepairKitGuid = "3d8a437e-b6ea-35d1-d020-67ec11024472";

    /// <summary>How a ship is put together: its model, its size, and where its parts sit.</summary>
    sealed record Rig(
        string Guid, Model Model, Vector3 Hull, float Deck, float Bow, float Stern, float MastTop, float Weight);

    static readonly Rig RaftRig = new(RaftGuid, ShipModels.Raft, new(2.3f, 0.5f, 3.1f), 0.3f, 1.55f, -1.55f, 3.1f, 900);
    static readonly Rig RowingRig = new(RowingBoatGuid, ShipModels.RowingBoat, new(1.5f, 0.7f, 3.3f), 0.36f, 1.75f,
        -1.5f, 3.3f, 700);
    static readonly Rig SloopRig = new(SloopGuid, ShipModels.Sloop, new(2.1f, 0.9f, 5.4f), 0.5f, 2.9f, -2.4f, 5.2f, 1600);

    public static Template Raft { get; } = Built("Ship: Raft", RaftRig);
    public static Template RowingBoat { get; } = Built("Ship: Rowing Boat", RowingRig);
    public static Template Sloop { get; } = Built("Ship: Sloop", SloopRig);

    public static IEnumerable<Template> All => [Raft, RowingBoat, Sloop];

    /// <summary>
    /// Who sits in the player's place while the player's own avatar is hidden, with the player's name tag over the
    /// head, sunk as far as the seat lowers it.
    /// </summary>
    public static Template Sailor { get; } = new("Sailor", () =>
    {
        var figure = Islander.Template.Build();
        return figure.With(PlayerTagUI.Over(figure, figure.FindDescendant(Characters.Rig.Head)));
    });

    public static Template CannonBall { get; } = new("Cannonball", () =>
    {
        var ball = ShipModels.Ball.Moving().With(
            new SphereCollider(0.13f), new Rigidbody { Mass = 1, Bounce = 0.2f }, new NetworkTransform(),
            new CannonBall { impactEffectPrefab = Splash });
        ball.Tag = ShipController.CannonBallTag;
        return ball;
    });

    /// <summary>Spray and chips where a ball lands.</summary>
    static Template Splash { get; } = new("Cannonball Splash", () => new Node("Cannonball Splash").With(
        new ParticleEmitter(MovementEffects.Spray with { Bursts = [new(26)], Rate = 0, Duration = 0.4f, Speed = (3, 6) }),
        new ParticleEmitter(MovementEffects.Ripple with { Bursts = [new(2), new(1, 0.2f)], Duration = 0.5f })));

    /// <summary>Planks, spray and rings where a ship goes down.</summary>
    static Template Sinking { get; } = new("Ship Sinking", () => new Node("Ship Sinking").With(
        new ParticleEmitter(MovementEffects.Spray with
        {
            Bursts = [new(60), new(30, 0.3f)],
            Rate = 0,
            Duration = 1,
            Speed = (3, 7),
            Size = (0.1f, 0.25f),
        })
        { StopAction = StopAction.Destroy },
        new ParticleEmitter(new ParticleEffect
        {
            Duration = 1.2f,
            Bursts = [new(28)],
            Shape = EmitterShape.Cone(70, radius: 1),
            Life = (0.8f, 1.4f),
            Speed = (2, 5),
            Gravity = 9,
            Size = (0.12f, 0.3f),
            Spin = (-360, 360),
            ColorOverLife = new((0, Palette.Wood), (0.8f, Palette.PaleWood), (1, Palette.PaleWood.WithAlpha(0))),
            Look = ParticleLook.Chip,
        }),
        new ParticleEmitter(MovementEffects.Ripple with
        {
            Bursts = [new(3), new(2, 0.5f)],
            Duration = 1.5f,
            Size = (3, 4),
        })));

    static Template Built(string name, Rig rig) => new(name, () =>
    {
        var handling = Handling(rig.Guid);
        var body = new Rigidbody { Mass = rig.Weight, UseGravity = false, FrozenRotation = Axes.All, Friction = 0.2f };
        var seat = new Node("Seat").At(0, rig.Deck, rig.Stern + 0.75f);
        var pet = new Node("Pet Seat").At(0.35f, rig.Deck, rig.Bow - 1.1f);
        // The sailor's head over the seat: the ship then sits in the middle of the view with the sea before it, and its
        // stern clears the strip of sailing keys over the hotbar, where a point further forward left it behind them.
        var view = new Node("View").At(0, rig.Deck + 0.9f, rig.Stern + 0.75f);
        var exit = new Node("Exit").At(rig.Hull.X / 2 + 1.1f, 0.2f, 0);
        var cannon = Cannon(rig);
        var wake = Wake(rig, out var wakeParts);
        var lanternLight = new PointLight(Palette.Cream, 6, 1.4f);
        var lantern = ShipModels.Lantern.Moving().At(-rig.Hull.X / 2 + 0.3f, rig.Deck, rig.Stern + 0.35f)
            .With(new Node("Glow").At(0, 0.85f, 0).With(lanternLight));
        var pennant = ShipModels.Pennant.Moving().At(0, rig.MastTop - 0.35f, 0.0f).Named("Owner Pennant");
        // Low over the deck, so that one standing alongside is within its reach and it hides no part of the hull.
        var indicator = InteractableMarks.Indicator.Build().At(0, rig.Deck + 1.2f, 0);
        var effects = new Node("Sailing").With(new Node("Spray").At(0, 0.1f, rig.Bow)
            .With(new ParticleEmitter(MovementEffects.Spray with { Rate = 8, Loop = true })));
        var ship = new ShipController
        {
            shipAttributes = handling,
            playerTransformParent = seat,
            cameraTarget = view,
            petTransformParent = pet,
            exitPoint = exit,
            seatedFigure = Sailor,
            myRigidbody = body,
            ownerShipIndicatorParent = pennant,
            interactableIndicatorParent = indicator,
            cannon = cannon.Get<Cannon>(),
            frontWakeAnimator = wakeParts,
            effects = effects,
            lantern = lanternLight,
            shipDespawnEffect = Sinking,
        };
        var hull = new Node("Hull").With(rig.Model.Moving(), wake, lantern, pennant, cannon);
        hull.Add(new Bobbing());
        var root = new Node(name).With(
            body,
            new BoxCollider(rig.Hull) { Center = new Vector3(0, rig.Hull.Y / 2 - 0.15f, (rig.Bow + rig.Stern) / 2) },
            // Hits count a hand's breadth out from the hull, where a ball that struck it comes to rest.
            new BoxCollider(rig.Hull + new Vector3(0.8f, 1.6f, 0.8f))
            {
                IsTrigger = true,
                Center = new Vector3(0, rig.Hull.Y / 2 + 0.3f, (rig.Bow + rig.Stern) / 2),
            },
            new NetworkTransform(), ship, new InteractableBoat { shipController = ship },
            hull, seat, view, pet, exit, indicator, effects);
        pennant.Active = false;
        return root;
    });

    static ShipAttributes Handling(string guid) =>
        (Items.ItemCatalog.Data.Find(guid) as ItemShip)?.shipAttributes ?? new ShipAttributes();

    static Node Cannon(Rig rig)
    {
        var muzzle = new Node("Muzzle").At(0, 0.32f, 0.55f).Turned(0, -7);
        var flash = new ParticleEmitter(new ParticleEffect
        {
            Duration = 0.25f,
            Bursts = [new(18)],
            Shape = EmitterShape.Cone(25, radius: 0.05f),
            Life = (0.15f, 0.35f),
            Speed = (2, 5),
            Size = (0.12f, 0.3f),
            SizeOverLife = new((0, 1), (1, 0.2f)),
            ColorOverLife = new((0, Palette.Sunlight), (0.4f, Palette.Mango), (1, Palette.Cream.WithAlpha(0))),
            Look = ParticleLook.SoftDot,
            Additive = true,
            Lit = false,
        })
        { PlayOnEnable = false };
        muzzle.Add(new Node("Flash").With(flash));
        return ShipModels.Cannon.Moving().At(0, rig.Deck, rig.Bow - 0.55f).With(
            muzzle,
            new Cannon { cannonBall = CannonBall, cannonShootPoint = muzzle, muzzleFlash = flash });
    }

    static Node Wake(Rig rig, out ShipWake wake)
    {
        var bow = new ParticleEmitter(MovementEffects.Spray with { Loop = true, Rate = 0, MostParticles = 160 });
        var stern = new ParticleEmitter(MovementEffects.Ripple with
        {
            Loop = true,
            Rate = 0,
            Life = (1.4f, 2),
            Size = (0.8f, 1.8f),
            MostParticles = 96,
        });
        wake = new ShipWake { bowSpray = bow, sternFoam = stern };
        return new Node("Wake").With(
            new Node("Bow Spray").At(0, 0.05f, rig.Bow).With(bow),
            new Node("Stern Foam").At(0, 0.02f, rig.Stern - 0.3f).With(stern),
            wake);
    }
}
