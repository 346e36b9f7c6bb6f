using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kelvador.Desktop.Window;

/// <summary>The fields that the game reads of SDL's event union. Which of them mean something depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    [FieldOffset(0)] public Kind Type;
    [FieldOffset(12)] public WindowChange Change;
    [FieldOffset(13)] public byte KeyRepeat;
    [FieldOffset(16)] public int Scancode;
    [FieldOffset(24)] public ushort Modifiers;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(32)] public float WheelNotches;
    [FieldOffset(12)] public TextBytes Text;

    public enum Kind : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMotion = 0x400,
        ButtonDown = 0x401,
        ButtonUp = 0x402,
        Wheel = 0x403,
    }

    public enum WindowChange : byte
    {
        MouseLeft = 11,
        FocusGained = 12,
        FocusLost = 13,
    }

    /// <summary>What a key or an input method typed, in UTF-8 and ended by a zero byte.</summary>
    [InlineArray(32)]
    public struct TextBytes
    {
        private byte first;
    }
}
