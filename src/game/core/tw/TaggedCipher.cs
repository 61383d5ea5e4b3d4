using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Vexmaw;

/// <summary>AES-256 behind a four-byte tag; it keeps a file from casual editing and is no protection for a secret.</summary>
sealed class TaggedCipher(byte[] tag)
{
    static readonly Aes aes = Aes.Create();
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The one key of the save store and the table files, which the start-up takes from the settings.</summary>
    public static byte[] Key
    {
        get => aes.Key;
        set => aes.Key = value;
    }

    public bool IsTagged([NotNullWhen(true)] byte[]? bytes) => bytes?.Length > tag.Length && bytes.AsSpan().StartsWith(tag);

    public byte[] Encrypt(byte[] bytes) => [.. tag, .. aes.EncryptEcb(bytes, PaddingMode.PKCS7)];

    public byte[] Decrypt(byte[] bytes) => aes.DecryptEcb(bytes.AsSpan(tag.Length), PaddingMode.PKCS7);

    /// <summary>Brings bytes into the wanted form, whichever they are in.</summary>
    public byte[] Convert(byte[] bytes, bool encrypted)
    {
        if (IsTagged(bytes) == encrypted)
            return bytes;
        return encrypted ? Encrypt(bytes) : Decrypt(bytes);
    }

    /// <summary>The text of a tagged or plain file; none when there is none, or when the bytes are damaged.</summary>
    public string? ReadText(byte[]? bytes)
    {
        if (bytes is null)
            return null;

        try
        {
            string text = strictUtf8.GetString(Convert(bytes, encrypted: false)).TrimStart('\uFEFF');
            return text.Length > 0 ? text : null;
        }
        catch (Exception e) when (e is CryptographicException or DecoderFallbackException)
        {
            return null;
        }
    }
}
