using Lumora.Game.GameCore;

namespace Lumora.Game.Economy;

/// <summary>An offer of a vendor, as authored; the backend serves the offers themselves.</summary>
public class Merchandise : ScriptableObjectWithGuid;
