using System.Security.Cryptography;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// This install's identity on the online service: an ECDSA P-256 key made at first use, the id
/// the service gave for its public half, and the sequence number of the last submission. The
/// private key lives in its own file, readable by the user only, and is never logged or sent;
/// the id and the sequence are in the preference store.
/// </summary>
public sealed class InstallIdentity(IPreferenceStore preferences, string keyPath)
{
    public const string KEY_FILE_NAME = "leaderboard-key.p8";

    private ECDsa? key;

    /// <summary>The service's id of this install, or null before registration.</summary>
    public Guid? InstallId
    {
        get => Guid.TryParseExact(preferences.GetString(PrefKeys.LEADERBOARD_INSTALL, ""), "D", out var id) ? id : null;
        set => preferences.SetString(PrefKeys.LEADERBOARD_INSTALL, value?.ToString("D") ?? "");
    }

    public string KeyPath => keyPath;

    public byte[] PublicKey() => Key().ExportSubjectPublicKeyInfo();

    /// <summary>Takes the next sequence number and stores it before it is used, so a crash never reuses one.</summary>
    public long NextSequence()
    {
        long next = long.TryParse(preferences.GetString(PrefKeys.LEADERBOARD_SEQUENCE, "0"), out long last) ? last + 1 : 1;
        preferences.SetString(PrefKeys.LEADERBOARD_SEQUENCE, next.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return next;
    }

    public byte[] Sign(byte[] payload) => Key().SignData(payload, HashAlgorithmName.SHA256);

    /// <summary>Forgets the registration, as after the service lost it; the next use registers the same key again.</summary>
    public void ForgetRegistration()
    {
        InstallId = null;
        preferences.SetString(PrefKeys.LEADERBOARD_SEQUENCE, "0");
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
                made.ImportPkcs8PrivateKey(File.ReadAllBytes(keyPath), out _);
                return key = made;
            }
            catch (CryptographicException)
            {
                // An unreadable key cannot sign for the old registration: start over with a new one.
                made.Dispose();
                made = ECDsa.Create(ECCurve.NamedCurves.nistP256);
                ForgetRegistration();
            }
        }
        WriteOwnerOnly(made.ExportPkcs8PrivateKey());
        return key = made;
    }

    /// <summary>Written to a temporary file made readable by the user only, then moved into place.</summary>
    private void WriteOwnerOnly(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(keyPath))!);
        string temporary = keyPath + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, keyPath, overwrite: true);
    }
}
