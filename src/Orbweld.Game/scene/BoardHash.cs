using System.Security.Cryptography;
using System.Text;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A digest of the board: every live ball's type, colour and the exact bits of its position, with
/// the score. Two runs that played the same come to the same digest; a ball a hair apart does not.
/// </summary>
public static class BoardHash
{
    public static string Of(GameScene game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var text = new StringBuilder();
        text.Append(Balls.Score).Append(';');
        foreach (var ball in game.Board.AllBalls)
        {
            if (!ball.Alive())
                continue;
            text.Append((int)ball.BallType).Append(',').Append((int)ball.BallColor).Append(',')
                .Append(BitConverter.SingleToInt32Bits(ball.Pos.X)).Append(',').Append(BitConverter.SingleToInt32Bits(ball.Pos.Y)).Append(';');
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()))).ToLowerInvariant();
    }
}
