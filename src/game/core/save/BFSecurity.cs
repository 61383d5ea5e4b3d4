/*
 * Wraps the one tagged cipher through which BFManager passes its save files and built-in sheets.
 */
namespace Vexmaw;

/// <summary>Encrypts and decrypts the save files.</summary>
public static class BFSecurity
{
    public static readonly byte[] headTWAES = [0x42, 0x46, 0x80, 0x52];

    /// <summary>
    /// Must stay below headTWAES: static fields are initialised in textual order, so above it the
    /// cipher would receive null.
    /// </summary>
    internal static readonly TaggedCipher Cipher = new(headTWAES);

    /// <summary>
    /// The key is static on TaggedCipher, so setting it here changes it for every instance.
    /// </summary>
    public static byte[] keyTWAES
    {
        get => TaggedCipher.Key;
        set => TaggedCipher.Key = value;
    }

    public static bool IsEncryptedByTWAES(byte[]? bytes) => Cipher.IsTagged(bytes);
    public static byte[] EncryptBytesByTWAES(byte[] bytes) => Cipher.Encrypt(bytes);
    public static byte[] DecryptBytesByTWAES(byte[] bytes) => Cipher.Decrypt(bytes);
}
