using System.Runtime.InteropServices;

namespace Lumora.Protocol.Relay;

/// <summary>Where an object stood at a tick of its owner. Sent unreliably; a lost one is bridged by the next.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct PoseSample(uint Id, int Tick, Vector3 Position, Quaternion Rotation)
{
    public const int Size = 36;
}
