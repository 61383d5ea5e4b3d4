namespace Vexmaw;

/// <summary>The key and the masked bits behind <see cref="TWInt"/>, <see cref="TWFloat"/> and <see cref="TWDouble"/>.</summary>
struct MaskedBits
{
    public TWUnion Key;
    public TWUnion Masked;

    public MaskedBits(TWUnion plain, int size)
    {
        EnsureKey();
        Masked = Toggle(plain, Key, size);
    }

    public readonly bool HasKey => Key.unionFloat != 0;
    public readonly int Hash => HashCode.Combine(Key.unionInt, Key.unionInt2, Masked.unionInt, Masked.unionInt2);

    /// <summary>Masks plain bits and unmasks masked ones; <paramref name="size"/> is the value's width in bytes.</summary>
    public static TWUnion Toggle(TWUnion bits, TWUnion key, int size) => new()
    {
        unionInt = bits.unionInt ^ ~key.unionInt,
        unionInt2 = size > sizeof(int) ? bits.unionInt2 ^ ~key.unionInt2 : 0,
    };

    public void EnsureKey()
    {
        while (!HasKey)
            Key = new TWUnion { unionFloat = Rng.Value, unionFloat2 = Rng.Value };
    }

    public readonly TWUnion Reveal(int size) => HasKey ? Toggle(Masked, Key, size) : default;

    public readonly bool SameAs(MaskedBits other) => Same(Key, other.Key) && Same(Masked, other.Masked);

    static bool Same(TWUnion a, TWUnion b) => a.unionInt == b.unionInt && a.unionInt2 == b.unionInt2;
}
