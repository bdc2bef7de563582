using System.Security.Cryptography;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One player's identity on the online service: an ECDSA P-256 key made at first use, the id
/// the service gave for its public half, and the sequence number of the last submission. Each
/// local profile has its own, so two players of one computer keep two rows. The private key
/// lives in its own file, readable by the user only, and is never logged or sent; the id and the
/// sequence are in the preference store under the profile's tag.
/// </summary>
public sealed class InstallIdentity(IPreferenceStore preferences, string keyPath, string tag = "")
{
    public const string KEY_FILE_PREFIX = "leaderboard-key";
    public const string KEY_FILE_EXTENSION = ".p8";

    /// <summary>A P-256 private key takes well under a kilobyte; anything far larger is not one.</summary>
    private const long MAX_KEY_BYTES = 64 * 1024;

    /// <summary>
    /// The identity of a profile: its files and keys are named by a hash of the name, so no name
    /// a player types can reach another path or key.
    /// </summary>
    public static InstallIdentity For(IPreferenceStore preferences, string dataFolder, string profile)
    {
        string tag = Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(profile)))[..16].ToLowerInvariant();
        return new InstallIdentity(preferences, Path.Combine(dataFolder, KEY_FILE_PREFIX + "-" + tag + KEY_FILE_EXTENSION), "." + tag);
    }

    private ECDsa? key;

    /// <summary>The service's id of this install, or null before registration.</summary>
    public Guid? InstallId
    {
        get => Guid.TryParseExact(preferences.GetString(PrefKeys.LEADERBOARD_INSTALL + tag, ""), "D", out var id) ? id : null;
        set => preferences.SetString(PrefKeys.LEADERBOARD_INSTALL + tag, value?.ToString("D") ?? "");
    }

    public string KeyPath => keyPath;

    public byte[] PublicKey() => Key().ExportSubjectPublicKeyInfo();

    /// <summary>Takes the next sequence number and stores it before it is used, so a crash never reuses one.</summary>
    public long NextSequence()
    {
        long next = long.TryParse(preferences.GetString(PrefKeys.LEADERBOARD_SEQUENCE + tag, "0"), out long last) ? last + 1 : 1;
        preferences.SetString(PrefKeys.LEADERBOARD_SEQUENCE + tag, next.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return next;
    }

    public byte[] Sign(byte[] payload) => Key().SignData(payload, HashAlgorithmName.SHA256);

    /// <summary>Forgets the registration, as after the service lost it; the next use registers the same key again.</summary>
    public void ForgetRegistration()
    {
        InstallId = null;
        preferences.SetString(PrefKeys.LEADERBOARD_SEQUENCE + tag, "0");
    }

    private ECDsa Key()
    {
        if (key is not null)
            return key;
        var made = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (File.Exists(keyPath))
        {
            try
            {
                made.ImportPkcs8PrivateKey(RegularFile.ReadAllBytes(keyPath, MAX_KEY_BYTES), out _);
                return key = made;
            }
            catch (Exception e) when (e is CryptographicException || (e is IOException && e is not FileNotFoundException))
            {
                // An unreadable key cannot sign for the old registration: start over with a new one.
                made.Dispose();
                made = ECDsa.Create(ECCurve.NamedCurves.nistP256);
                ForgetRegistration();
            }
        }
        AtomicFile.WriteOwnerOnly(keyPath, made.ExportPkcs8PrivateKey());
        return key = made;
    }
}
