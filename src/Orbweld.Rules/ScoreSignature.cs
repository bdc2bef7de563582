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
}
