using System.Globalization;

namespace Vexmaw;

/// <summary>An int that is kept masked with a key of its own, so that a memory scanner cannot find it.</summary>
public struct TWInt(int value)
{
    MaskedBits bits = new(new TWUnion { unionInt = value }, sizeof(int));

    public readonly TWUnion securityKey => bits.Key;
    public readonly TWUnion securityValue => bits.Masked;

    public static int Encrypt(int normalValue, TWUnion securityKey) =>
        MaskedBits.Toggle(new TWUnion { unionInt = normalValue }, securityKey, sizeof(int)).unionInt;

    public static int Decrypt(int encryptValue, TWUnion securityKey) => Encrypt(encryptValue, securityKey);

    public void GeneraSecurityKey() => bits.EnsureKey();
    public readonly bool IsGeneraSecurityKey() => bits.HasKey;

    public static implicit operator TWInt(int plain) => new(plain);
    public static implicit operator int(TWInt masked) => masked.bits.Reveal(sizeof(int)).unionInt;

    public static TWInt operator +(TWInt a, TWInt b) => (int)a + (int)b;
    public static TWInt operator -(TWInt a, TWInt b) => (int)a - (int)b;
    public static TWInt operator *(TWInt a, TWInt b) => (int)a * (int)b;
    public static TWInt operator ++(TWInt a) => (int)a + 1;
    public static TWInt operator --(TWInt a) => (int)a - 1;
    public static bool operator ==(TWInt a, TWInt b) => (int)a == (int)b;
    public static bool operator !=(TWInt a, TWInt b) => (int)a != (int)b;

    /// <summary>Never throws: a divisor of 0 gives 0, and the one quotient that overflows wraps round.</summary>
    public static TWInt operator /(TWInt a, TWInt b) => (int)b == 0 ? 0 : unchecked((int)((long)(int)a / (int)b));

    public override readonly bool Equals(object? obj) => obj is TWInt other && bits.SameAs(other.bits);
    public override readonly int GetHashCode() => bits.Hash;
    public override readonly string ToString() => ((int)this).ToString(CultureInfo.InvariantCulture);
}
