namespace Lumora.Game.Players;

/// <summary>The slots of an outfit. Stored outfits rely on this order.</summary>
public enum CustomizationPieceType { Head, Hair, Face, Torso, Accessory, Legs, Feet, Skin, Eyebrow, Eyes, Mouth }
