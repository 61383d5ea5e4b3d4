/*
 * Wraps a double whose bits are held only in masked form, with MaskedBits doing the work.
 * Arithmetic converts the operands to plain doubles, computes, and converts the result back, which
 * masks it under a newly drawn key. Code can therefore use it like a double.
 */
using System.Globalization;

namespace Vexmaw;

/// <summary>A double that is kept masked with a key of its own, so that a memory scanner cannot find it.</summary>
public struct TWDouble(double value)
{
    MaskedBits bits = new(new TWUnion { unionDouble = value }, sizeof(double));

    public readonly TWUnion securityKey => bits.Key;
    public readonly TWUnion securityValue => bits.Masked;

    /// <summary>
    /// The mask is an exclusive or with the inverted key, which undoes itself when applied twice.
    /// That is why Decrypt can simply call this.
    /// </summary>
    public static double Encrypt(double normalValue, TWUnion securityKey) =>
        MaskedBits.Toggle(new TWUnion { unionDouble = normalValue }, securityKey, sizeof(double)).unionDouble;

    public static double Decrypt(double encryptValue, TWUnion securityKey) => Encrypt(encryptValue, securityKey);

    public void GeneraSecurityKey() => bits.EnsureKey();
    public readonly bool IsGeneraSecurityKey() => bits.HasKey;

    public static implicit operator TWDouble(double plain) => new(plain);
    /// <summary>
    /// A default value has no key, and Reveal then gives 0 rather than unmasking.
    /// </summary>
    public static implicit operator double(TWDouble masked) => masked.bits.Reveal(sizeof(double)).unionDouble;

    public static TWDouble operator +(TWDouble a, TWDouble b) => (double)a + (double)b;
    public static TWDouble operator -(TWDouble a, TWDouble b) => (double)a - (double)b;
    public static TWDouble operator *(TWDouble a, TWDouble b) => (double)a * (double)b;
    public static TWDouble operator ++(TWDouble a) => (double)a + 1;
    public static TWDouble operator --(TWDouble a) => (double)a - 1;
    /// <summary>
    /// Compares the plain values, since equal numbers usually carry different keys.
    /// </summary>
    public static bool operator ==(TWDouble a, TWDouble b) => (double)a == (double)b;
    public static bool operator !=(TWDouble a, TWDouble b) => (double)a != (double)b;

    /// <summary>A divisor of 0 gives 0, as it does for <see cref="TWInt"/>.</summary>
    public static TWDouble operator /(TWDouble a, TWDouble b) => (double)b == 0 ? 0 : (double)a / (double)b;

    public override readonly bool Equals(object? obj) => obj is TWDouble other && bits.SameAs(other.bits);
    public override readonly int GetHashCode() => bits.Hash;
    /// <summary>
    /// Keeps the point as decimal sign whatever the device's language.
    /// </summary>
    public override readonly string ToString() => ((double)this).ToString(CultureInfo.InvariantCulture);
}
