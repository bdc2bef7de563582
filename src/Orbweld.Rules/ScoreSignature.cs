using System.Globalization;
using System.Text;

namespace Orbweld.Rules;

/// <summary>
/// The text an install signs for each score it sends and the service verifies: it names every
/// field of the submission, so none can be changed in transit, and the sequence number makes a
/// copied request useless.
/// </summary>
public static class ScoreSignature
{
    public const string VERSION = "orbweld-score-v1";

    /// <summary>The text of a score sent with its run log: the log's digest stands for the log.</summary>
    public const string RUN_VERSION = "orbweld-run-v1";

    /// <summary>The text an install signs to read its own scores still waiting for their check, at a time in Unix seconds.</summary>
    public const string WAITING_VERSION = "orbweld-waiting-v1";

    public static byte[] Payload(Guid installId, string board, long value, int shots, long sequence, string name)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(name);
        return Encoding.UTF8.GetBytes(string.Join('\n',
            VERSION,
            installId.ToString("D"),
            board,
            value.ToString(CultureInfo.InvariantCulture),
            shots.ToString(CultureInfo.InvariantCulture),
            sequence.ToString(CultureInfo.InvariantCulture),
            name));
    }

    public static byte[] RunPayload(Guid installId, string kind, int level, long value, long sequence, string name, byte[] runLog)
    {
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(runLog);
        return Encoding.UTF8.GetBytes(string.Join('\n',
            RUN_VERSION,
            installId.ToString("D"),
            kind,
            level.ToString(CultureInfo.InvariantCulture),
            value.ToString(CultureInfo.InvariantCulture),
            sequence.ToString(CultureInfo.InvariantCulture),
            name,
            Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(runLog))));
    }

    public static byte[] WaitingPayload(Guid installId, long unixSeconds) =>
        Encoding.UTF8.GetBytes(string.Join('\n', WAITING_VERSION, installId.ToString("D"), unixSeconds.ToString(CultureInfo.InvariantCulture)));
}
