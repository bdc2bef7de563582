/*
 * Starts the game twice as a separate process through ScreenTests.Run: first with a scripted walk
 * that it records, then from that recording alone. Each run writes its state as JSON, and the test
 * compares the two. The replay needs the file the first run leaves, so the first exit code is
 * checked before the second start.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// The real window records a scripted walk (<c>--record</c> with <c>--input</c>) and plays the
/// recording back (<c>--replay</c>) to the same score and board. It needs a display, so it runs
/// with the screens' pictures (<c>bash .ci/screens</c>).
/// </summary>
[Collection("Session folders")]
public sealed class ReplayScreenTests
{
    [ScreenTheory]
    [InlineData("gameplay.input", 2, 360)]
    public void The_window_replays_its_recording_to_the_same_score_and_board(string walk, int level, int frames)
    {
        // The variable is set whenever this body runs, because ScreenTheory skips the test
        // otherwise.
        string folder = Directory.CreateDirectory(Environment.GetEnvironmentVariable(ScreenTests.FOLDER_VARIABLE)!).FullName;
        string screens = Path.Combine(AppContext.BaseDirectory, "Screens");
        string game = Path.Combine(AppContext.BaseDirectory, "Orbweld.dll");
        string recording = Path.Combine(folder, "replay.txt");
        string recorded = Path.Combine(folder, "replay-recorded.json");
        string replayed = Path.Combine(folder, "replay-replayed.json");
        string data = Path.Combine(folder, "replay-data");

        var record = ScreenTests.Run([
            game, "--level-file", Path.Combine(screens, "screens.txt"), "--level", level.ToString(CultureInfo.InvariantCulture),
            "--seed", "1", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", Path.Combine(screens, walk),
            "--record", recording, "--state-out", recorded, "--data-dir", data]);
        Assert.True(record.Code == 0, $"the recording exited with {record.Code}: {record.Errors}");
        // No level, seed, walk or frame count is passed here; the replay has to take them from the
        // recording.
        var replay = ScreenTests.Run([game, "--replay", recording, "--state-out", replayed, "--data-dir", data]);
        Assert.True(replay.Code == 0, $"the replay exited with {replay.Code}: {replay.Errors}");

        var first = JsonNode.Parse(File.ReadAllText(recorded))!.AsObject();
        var second = JsonNode.Parse(File.ReadAllText(replayed))!.AsObject();
        Assert.Equal(0, (int)first["errors"]!);
        // The frame count, 360 for this walk, was given to the first run only, so finding it in
        // the second state shows that it travelled through the recording.
        Assert.Equal(frames, (int)second["frames"]!);
        Assert.Equal((int)first["score"]!, (int)second["score"]!);
        Assert.Equal((string)first["board_hash"]!, (string)second["board_hash"]!);
        Assert.True((int)first["score"]! > 0, "the walk scored nothing, so little was compared");
    }
}
