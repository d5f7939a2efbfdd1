namespace Lumora.Game.Players;

/// <summary>Turning speeds of the camera, kept as data; nothing reads them yet.</summary>
public sealed record CameraMovementValues(float VerticalCameraSensitivity = 15, float HorizontalCameraSensitivity = 80);
