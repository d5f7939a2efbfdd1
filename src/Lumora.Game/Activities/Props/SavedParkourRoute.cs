namespace Lumora.Game.Activities;

/// <summary>One stretch of a saved parkour route: the checkpoint reached, when, and the positions on the way.</summary>
public sealed class DeserializedSavedData
{
    public int checkpointId;
    public float time;

    /// <summary>The positions as stored, packed into one text.</summary>
    public string locationData = "";

    public List<string> decompressedLocationData = [];
    public List<Vector3> convertedLocationData = [];
}

/// <summary>A saved parkour route, stretch by stretch.</summary>
public sealed class DeserializedCollection
{
    public List<DeserializedSavedData> data = [];
}

/// <summary>Where a saved route is to be drawn; it draws nothing yet.</summary>
public sealed class SavedParkourRouteVisualizer : Component;
