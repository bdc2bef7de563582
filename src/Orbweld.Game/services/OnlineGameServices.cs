using System.Net;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The local profiles and boards, with the online service on top: every score goes to the local
/// boards at once and then to the service, and boards are read from the service. Network work
/// runs off the frame loop and its answers come back through the main-thread queue. A service
/// that is down, slow or answers garbage leaves the game on the local boards, said once in the log
/// and once to the player.
/// </summary>
public sealed class OnlineGameServices(LocalGameServices local, LeaderboardClient client, Func<string, InstallIdentity> identityOf, ServiceCallbacks main, Log log, Action<LocalizedText>? tellPlayer = null) : IGameServices
{
    private readonly Dictionary<string, InstallIdentity> identities = new();
    private bool toldOffline;
    private bool scoresGone;

    public bool IsAuthenticated => local.IsAuthenticated;

    public string PlayerName => local.PlayerName;

    /// <summary>True once the service failed this run; the boards' screen says it shows local rows.</summary>
    public bool Offline { get; private set; }

    public void Activate() => local.Activate();

    public void Authenticate(Action<bool, string> answered) => local.Authenticate(answered);

    public void SignOut() => local.SignOut();

    /// <summary>Answers once the service took the score or failed: either way the local boards hold it.</summary>
    public void ReportScore(long score, string leaderboardId, int shots, Action<bool> answered) =>
        local.ReportScore(score, leaderboardId, shots, stored =>
        {
            if (!stored)
            {
                answered(false);
                return;
            }
            Submit(leaderboardId, score, shots, PlayerName, retried: false, () => answered(true));
        });

    public void ReportRun(int level, long score, byte[] runLog)
    {
        local.ReportRun(level, score, runLog);
        SubmitRun(level, score, runLog, PlayerName, retried: false);
    }

    public void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection, LeaderboardTimeSpan timeSpan, Action<LeaderboardScores> answered)
    {
        if (!IsAuthenticated)
        {
            answered(LeaderboardScores.Empty);
            return;
        }
        var installId = Identity().InstallId;
        if (installId is null)
        {
            // Not registered yet, so the service has no row of this install: its rows are the local ones.
            answered(local.Load(leaderboardId, start, rowCount));
            return;
        }
        Off(async cancel =>
            {
                var mine = await client.RowOfAsync(leaderboardId, installId.Value, cancel);
                if (start == LeaderboardStart.PlayerCentered)
                    return mine is null ? LeaderboardScores.Empty : new LeaderboardScores([mine], mine);
                return new LeaderboardScores(await client.TopAsync(leaderboardId, rowCount, cancel), mine);
            },
            answered,
            () => answered(local.Load(leaderboardId, start, rowCount)));
    }

    /// <summary>The signed-in player's identity on the service.</summary>
    private InstallIdentity Identity()
    {
        if (!identities.TryGetValue(PlayerName, out var identity))
            identities[PlayerName] = identity = identityOf(PlayerName);
        return identity;
    }

    private void Submit(string board, long score, int shots, string name, bool retried, Action done)
    {
        if (scoresGone)
        {
            done();
            return;
        }
        var identity = Identity();
        var installId = identity.InstallId;
        if (installId is null)
        {
            byte[] publicKey = identity.PublicKey();
            Off(cancel => client.RegisterAsync(publicKey, cancel), id =>
            {
                identity.InstallId = id;
                Submit(board, score, shots, name, retried, done);
            }, done);
            return;
        }
        long sequence = identity.NextSequence();
        byte[] signature = identity.Sign(Orbweld.Rules.ScoreSignature.Payload(installId.Value, board, score, shots, sequence, name));
        Off(cancel => client.SubmitAsync(installId.Value, board, score, shots, sequence, name, signature, cancel), status =>
        {
            if (status == HttpStatusCode.Unauthorized && !retried)
            {
                // The service no longer knows this install (a new database): register again, once.
                identity.ForgetRegistration();
                Submit(board, score, shots, name, retried: true, done);
                return;
            }
            if (status == HttpStatusCode.Gone)
            {
                // The service takes scores only with their run logs, which go by ReportRun.
                scoresGone = true;
            }
            else if (status != HttpStatusCode.OK)
            {
                log.Warning($"The leaderboard service refused a score for {board}: {(int)status} {status}.");
            }
            done();
        }, done);
    }

    private void SubmitRun(int level, long score, byte[] runLog, string name, bool retried)
    {
        var identity = Identity();
        if (identity.InstallId is not { } installId)
        {
            byte[] publicKey = identity.PublicKey();
            Off(cancel => client.RegisterAsync(publicKey, cancel), id =>
            {
                identity.InstallId = id;
                SubmitRun(level, score, runLog, name, retried);
            }, () => { });
            return;
        }
        long sequence = identity.NextSequence();
        byte[] signature = identity.Sign(Orbweld.Rules.ScoreSignature.RunPayload(installId, LeaderboardClient.RunKind(level), level, score, sequence, name, runLog));
        Off(cancel => client.SubmitRunAsync(installId, level, score, sequence, name, runLog, signature, cancel), status =>
        {
            if (status == HttpStatusCode.Unauthorized && !retried)
            {
                identity.ForgetRegistration();
                SubmitRun(level, score, runLog, name, retried: true);
                return;
            }
            if (status != HttpStatusCode.Accepted)
                log.Warning($"The leaderboard service refused a run: {(int)status} {status}.");
        }, () => { });
    }

    /// <summary>Runs network work on the thread pool; the answer, or the failure, comes back on the main thread.</summary>
    private void Off<T>(Func<CancellationToken, Task<T>> work, Action<T> answered, Action failed)
    {
        Task.Run(async () =>
        {
            using var timeOut = new CancellationTokenSource(client.TimeOut);
            try
            {
                var result = await work(timeOut.Token);
                main.Post(() => answered(result));
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidDataException or System.Text.Json.JsonException or NotSupportedException)
            {
                string reason = e is OperationCanceledException ? "no answer in time" : e.Message;
                main.Post(() =>
                {
                    TellOffline(reason);
                    failed();
                });
            }
        });
    }

    private void TellOffline(string reason)
    {
        Offline = true;
        if (toldOffline)
            return;
        toldOffline = true;
        log.Warning($"The leaderboard service cannot be reached ({reason}); playing on the local boards.");
        tellPlayer?.Invoke(ToastTexts.LeaderboardsOffline);
    }
}
