namespace Lumora.Protocol.Relay;

/// <summary>The bounds that client and relay keep to. A packet outside them costs its sender the connection.</summary>
public static class RelayLimits
{
    /// <summary>An object id holds its spawner's player number above this many bits.</summary>
    public const int IdBits = 20;

    public const int MostPlayerId = (1 << (32 - IdBits)) - 1;

    /// <summary>A reliable call: an 8-byte header and its arguments.</summary>
    public const int MostCallBytes = 512;
    public const int CallHeaderBytes = 8;

    /// <summary>Objects alive in one room; a spawn beyond it is refused as a flood.</summary>
    public const int MostObjectsInRoom = 20000;

    public const int MostTemplateName = 64;
    public const int MostObjectKey = 64;
    public const int MostRoomName = 128;
    public const int MostFields = 256;
    public const int MostStateBytes = 8192;
    public const int MostAnimatorBytes = 2048;

    /// <summary>The largest packet that anyone may send; a spawn with its full state fits.</summary>
    public const int MostPacketBytes = MostStateBytes + 2048;

    /// <summary>Poses that go in one datagram, which must stay under the smallest unsplit size of 1023 bytes.</summary>
    public const int PosesPerPacket = 25;

    public static int PlayerOf(uint id) => (int)(id >> IdBits);
}
