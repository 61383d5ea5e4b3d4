/*
 * Carries one float out through NrbfWriter and back through NrbfReader; the class and field names
 * are the keys, so renaming either makes existing saves unreadable.
 */
namespace Vexmaw;

/// <summary>The smallest bundle there is: an amount of coins.</summary>
public sealed class SaveDataBundle(float initialCoins)
{
    public float m_coins = initialCoins;

    public static byte[] ToByteArray(SaveDataBundle bundle) =>
        NrbfWriter.Write(nameof(SaveDataBundle), (nameof(m_coins), bundle.m_coins));

    public static SaveDataBundle? FromByteArray(byte[]? bytes) =>
        NrbfReader.Read(bytes, nameof(SaveDataBundle), root => new SaveDataBundle(root.GetSingle(nameof(m_coins))));
}
