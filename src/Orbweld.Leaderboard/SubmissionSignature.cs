using System.Security.Cryptography;

namespace Orbweld.Leaderboard;

/// <summary>
/// Each install signs its submissions (<see cref="ScoreSignature"/>'s text) with an ECDSA P-256
/// key it made at first start; the service keeps only the public half.
/// </summary>
public static class SubmissionSignature
{
    /// <summary>True for an ECDSA P-256 public key in SubjectPublicKeyInfo form.</summary>
    public static bool IsUsableKey(byte[] publicKey)
    {
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(publicKey, out int read);
            return read == publicKey.Length && key.KeySize == 256;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    public static bool Verify(byte[] publicKey, byte[] payload, string? signatureBase64)
    {
        if (string.IsNullOrEmpty(signatureBase64))
            return false;
        var signature = new byte[64];
        if (!Convert.TryFromBase64String(signatureBase64, signature, out int length) || length != 64)
            return false;
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(publicKey, out _);
            return key.VerifyData(payload, signature, HashAlgorithmName.SHA256);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }
}
