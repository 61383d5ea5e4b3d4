using System.Globalization;

namespace Vexmaw;

/// <summary>A float that is kept masked with a key of its own, so that a memory scanner cannot find it.</summary>
public struct TWFloat(float value)
{
    MaskedBits bits = new(new TWUnion { unionFloat = value }, sizeof(float));

    public readonly TWUnion securityKey => bits.Key;
    public readonly TWUnion securityValue => bits.Masked;

    public static float Encrypt(float normalValue, TWUnion securityKey) =>
        MaskedBits.Toggle(new TWUnion { unionFloat = normalValue }, securityKey, sizeof(float)).unionFloat;

    public static float Decrypt(float encryptValue, TWUnion securityKey) => Encrypt(encryptValue, securityKey);

    public void GeneraSecurityKey() => bits.EnsureKey();
    public readonly bool IsGeneraSecurityKey() => bits.HasKey;

    public static implicit operator TWFloat(float plain) => new(plain);
    public static implicit operator float(TWFloat masked) => masked.bits.Reveal(sizeof(float)).unionFloat;

    public static TWFloat operator +(TWFloat a, TWFloat b) => (float)a + (float)b;
    public static TWFloat operator -(TWFloat a, TWFloat b) => (float)a - (float)b;
    public static TWFloat operator *(TWFloat a, TWFloat b) => (float)a * (float)b;
    public static TWFloat operator ++(TWFloat a) => (float)a + 1;
    public static TWFloat operator --(TWFloat a) => (float)a - 1;
    public static bool operator ==(TWFloat a, TWFloat b) => (float)a == (float)b;
    public static bool operator !=(TWFloat a, TWFloat b) => (float)a != (float)b;

    /// <summary>A divisor of 0 gives 0, as it does for <see cref="TWInt"/>.</summary>
    public static TWFloat operator /(TWFloat a, TWFloat b) => (float)b == 0 ? 0 : (float)a / (float)b;

    public override readonly bool Equals(object? obj) => obj is TWFloat other && bits.SameAs(other.bits);
    public override readonly int GetHashCode() => bits.Hash;
    public override readonly string ToString() => ((float)this).ToString(CultureInfo.InvariantCulture);
}
