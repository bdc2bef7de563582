using System.Collections.Concurrent;

namespace Orbweld.Leaderboard;

/// <summary>
/// Each install's allowance of submissions: a bucket of <see cref="LeaderboardOptions.SubmissionBurst"/>
/// that refills one every <see cref="LeaderboardOptions.SubmissionRefillSeconds"/>. Keyed on the
/// install id as parsed, so writing its letters in another case is the same install. A
/// submission the service could not handle (the database was down) gives its token back: the
/// player's game retries it, and an outage must not use up the allowance.
/// </summary>
public sealed class SubmissionAllowance(LeaderboardOptions options, TimeProvider time)
{
    /// <summary>Past this many buckets, the full ones (installs idle long enough) are dropped.</summary>
    private const int PRUNE_AT = 100_000;

    private readonly ConcurrentDictionary<Guid, Bucket> buckets = new();

    public bool TryTake(Guid install)
    {
        if (buckets.Count > PRUNE_AT)
            Prune();
        var bucket = buckets.GetOrAdd(install, _ => new Bucket(options.SubmissionBurst, time.GetTimestamp()));
        lock (bucket)
        {
            Refill(bucket);
            if (bucket.Tokens < 1)
                return false;
            bucket.Tokens--;
            return true;
        }
    }

    public void GiveBack(Guid install)
    {
        if (!buckets.TryGetValue(install, out var bucket))
            return;
        lock (bucket)
            bucket.Tokens = Math.Min(options.SubmissionBurst, bucket.Tokens + 1);
    }

    private void Refill(Bucket bucket)
    {
        long now = time.GetTimestamp();
        double periods = time.GetElapsedTime(bucket.Stamp, now).TotalSeconds / options.SubmissionRefillSeconds;
        if (periods < 1)
            return;
        double whole = Math.Floor(periods);
        bucket.Tokens = Math.Min(options.SubmissionBurst, bucket.Tokens + whole);
        // The part of a period not yet earned is kept, so steady traffic refills at the set rate.
        bucket.Stamp = bucket.Tokens >= options.SubmissionBurst ? now : bucket.Stamp + (long)(whole * options.SubmissionRefillSeconds * time.TimestampFrequency);
    }

    private void Prune()
    {
        foreach (var (install, bucket) in buckets)
        {
            lock (bucket)
            {
                Refill(bucket);
                if (bucket.Tokens >= options.SubmissionBurst)
                    buckets.TryRemove(install, out _);
            }
        }
    }

    private sealed class Bucket(double tokens, long stamp)
    {
        public double Tokens = tokens;
        public long Stamp = stamp;
    }
}
