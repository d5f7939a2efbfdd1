using System.Text.Json.Serialization;

namespace Lumora.Game.Activities;

/// <summary>How a ship handles: its top speed, how fast it gets there, how fast it turns, and how far it may roam.</summary>
public sealed class ShipAttributes
{
    /// <summary>Top forward speed, in metres a second.</summary>
    public float maxSpeed = 5;

    /// <summary>The share of the gap to the target speed closed each second: low feels heavy.</summary>
    public float acceleration = 1;

    /// <summary>Degrees a second while a turn is held.</summary>
    public float turningSpeed = 25;

    /// <summary>Metres from the middle of the world, beyond which the sea pulls the ship back.</summary>
    public float maxTravelDistance = 150;

    [JsonIgnore] public float MaxSpeed => maxSpeed;
    [JsonIgnore] public float Acceleration => acceleration;
    [JsonIgnore] public float TurningSpeed => turningSpeed;
    [JsonIgnore] public float MaxTravelDistance => maxTravelDistance;
}
