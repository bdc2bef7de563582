/*
 * Brings a PostgreSQL database up to the steps embedded in this build. Load reads and checks the
 * scripts when the type is initialized; ApplyAsync compares Steps with the recorded versions and
 * runs the missing ones. One transaction spans the whole batch, so a failing step also rolls back
 * those applied before it in that call, and a step cannot hold SQL that PostgreSQL refuses inside
 * a transaction.
 */
using System.Globalization;
using System.Reflection;
using Npgsql;

namespace Orbweld.Leaderboard;

/// <summary>
/// The schema as numbered SQL steps (Migrations/NNNN_name.sql, built into the service), each
/// applied once, in order, and recorded in schema_migrations. Instances that start together
/// take one lock, so a step never runs twice; a step and its record commit together.
/// </summary>
public static class SchemaMigrations
{
    private const string PREFIX = "Migrations/";

    /// <summary>Any fixed number: the key of the lock every instance takes while it migrates.</summary>
    private const long LOCK_KEY = 0x6f72_6277_656c_64;

    /// <summary>The steps this build knows, by number.</summary>
    public static IReadOnlyList<(int Version, string Name, string Sql)> Steps { get; } = Load();

    /// <summary>Applies every step the database lacks; returns the numbers applied.</summary>
    public static async Task<IReadOnlyList<int>> ApplyAsync(NpgsqlDataSource dataSource, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(dataSource);
        await using var connection = await dataSource.OpenConnectionAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // The lock comes before the table is created or read: a second instance blocks here until
        // the first one's transaction ends, then reads the versions it committed. PostgreSQL
        // releases the lock at commit or rollback, so nothing unlocks it here.
        await Execute(connection, transaction, "SELECT pg_advisory_xact_lock(" + LOCK_KEY.ToString(CultureInfo.InvariantCulture) + ")", cancel);
        await Execute(connection, transaction, """
            CREATE TABLE IF NOT EXISTS schema_migrations (
                version integer PRIMARY KEY,
                name text NOT NULL,
                applied_at timestamptz NOT NULL DEFAULT now())
            """, cancel);
        var applied = new HashSet<int>();
        // These usings close the reader before the loop below, since the connection cannot run
        // another command while a reader is open.
        await using (var read = new NpgsqlCommand("SELECT version FROM schema_migrations", connection, transaction))
        await using (var reader = await read.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel))
                applied.Add(reader.GetInt32(0));
        }
        var done = new List<int>();
        foreach (var (version, name, sql) in Steps)
        {
            // Only the number is compared: a script edited or renamed after it was recorded does
            // not run again, while a lower number added later still does.
            if (applied.Contains(version))
                continue;
            await Execute(connection, transaction, sql, cancel);
            await using var record = new NpgsqlCommand("INSERT INTO schema_migrations (version, name) VALUES ($1, $2)", connection, transaction);
            record.Parameters.Add(new NpgsqlParameter { Value = version });
            record.Parameters.Add(new NpgsqlParameter { Value = name });
            await record.ExecuteNonQueryAsync(cancel);
            done.Add(version);
        }
        await transaction.CommitAsync(cancel);
        return done;
    }

    private static async Task Execute(NpgsqlConnection connection, NpgsqlTransaction transaction, string sql, CancellationToken cancel)
    {
        await using var command = new NpgsqlCommand(sql, connection, transaction);
        await command.ExecuteNonQueryAsync(cancel);
    }

    private static List<(int, string, string)> Load()
    {
        var assembly = typeof(SchemaMigrations).Assembly;
        var steps = new List<(int Version, string Name, string Sql)>();
        foreach (string resource in assembly.GetManifestResourceNames().Where(r => r.StartsWith(PREFIX, StringComparison.Ordinal)))
        {
            string file = resource[PREFIX.Length..];
            int underscore = file.IndexOf('_', StringComparison.Ordinal);
            // 0003_runs.sql gives version 3 and name runs; NumberStyles.None takes digits only, so
            // a sign or blank in the number stops the load.
            if (underscore <= 0 || !int.TryParse(file[..underscore], NumberStyles.None, CultureInfo.InvariantCulture, out int version))
                throw new InvalidOperationException($"The migration {file} is not named NNNN_name.sql.");
            using var stream = assembly.GetManifestResourceStream(resource)!;
            using var text = new StreamReader(stream);
            steps.Add((version, Path.GetFileNameWithoutExtension(file[(underscore + 1)..]), text.ReadToEnd()));
        }
        // Sorting by number puts 10 after 9 whatever the zero padding, and sets duplicates side by
        // side for the check below: 0002_a.sql and 2_b.sql are both version 2.
        steps.Sort((a, b) => a.Version.CompareTo(b.Version));
        for (int i = 1; i < steps.Count; i++)
        {
            if (steps[i].Version == steps[i - 1].Version)
                throw new InvalidOperationException($"Two migrations are numbered {steps[i].Version}.");
        }
        return steps.ConvertAll(s => (s.Version, s.Name, s.Sql));
    }
}
