using System.Runtime.InteropServices;

namespace Vexmaw;

/// <summary>Eight bytes that can be read as any of the plain types.</summary>
[StructLayout(LayoutKind.Explicit, Size = 8)]
public struct TWUnion
{
    [FieldOffset(0)] public byte unionByte;
    [FieldOffset(0)] public char unionChar;
    [FieldOffset(0)] public int unionInt;
    [FieldOffset(0)] public uint unionUInt;
    [FieldOffset(0)] public float unionFloat;
    [FieldOffset(0)] public double unionDouble;
    [FieldOffset(0)] public bool unionBool;
    [FieldOffset(4)] public int unionInt2;
    [FieldOffset(4)] public uint unionUInt2;
    [FieldOffset(4)] public float unionFloat2;
}
