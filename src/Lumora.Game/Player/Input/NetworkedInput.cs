using System.Runtime.InteropServices;

namespace Lumora.Game.Players;

/// <summary>What the local player asks of their avatar in one tick: 32 bytes, in this order.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct NetworkedInput
{
    /// <summary>Planar, in the camera's frame: x right, z ahead, y always 0; at most 2 long.</summary>
    public Vector3 MoveDirection;

    /// <summary>Always zero here.</summary>
    public Vector2 LookRotationDelta;

    /// <summary>The pointer or first finger in screen pixels; it keeps its place while there is no new one.</summary>
    public Vector2 CursorPosition;

    public NetworkButtons Buttons;
}

/// <summary>A 32-bit set of held buttons, one bit for each <see cref="EInputButton"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct NetworkButtons(uint Bits)
{
    public bool IsSet(EInputButton button) => (Bits & Bit(button)) != 0;

    public NetworkButtons With(EInputButton button, bool held) =>
        new(held ? Bits | Bit(button) : Bits & ~Bit(button));

    /// <summary>Held now and not in <paramref name="previous"/>.</summary>
    public bool WasPressed(NetworkButtons previous, EInputButton button) => IsSet(button) && !previous.IsSet(button);

    public bool WasReleased(NetworkButtons previous, EInputButton button) => !IsSet(button) && previous.IsSet(button);

    static uint Bit(EInputButton button) => 1u << (int)button;
}
