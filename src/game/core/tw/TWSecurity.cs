namespace Vexmaw;

/// <summary>Encrypts and decrypts table files, with the key of the save store.</summary>
public static class TWSecurity
{
    internal static readonly TaggedCipher Cipher = new([0x54, 0x57, 0x80, 0x52]);

    public static bool IsEncryptedByTWAES(byte[]? bytes) => Cipher.IsTagged(bytes);
    public static byte[] EncryptBytesByTWAES(byte[] bytes) => Cipher.Encrypt(bytes);
    public static byte[] DecryptBytesByTWAES(byte[] bytes) => Cipher.Decrypt(bytes);
}
