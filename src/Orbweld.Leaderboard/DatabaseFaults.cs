using System.Net.Sockets;
using Npgsql;

namespace Orbweld.Leaderboard;

/// <summary>Tells a database that cannot be reached (down, restarting, out of connections) from a statement that failed on its own.</summary>
public static class DatabaseFaults
{
    public static bool IsOutage(Exception e) => e switch
    {
        TimeoutException or SocketException => true,
        PostgresException postgres => postgres.IsTransient,
        NpgsqlException => true,
        _ => e.InnerException is { } inner && IsOutage(inner),
    };
}
