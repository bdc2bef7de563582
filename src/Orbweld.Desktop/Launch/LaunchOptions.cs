namespace Orbweld.Desktop;

/// <summary>What the command line asked for; <see cref="CommandLine.Parse"/> makes it and checks it.</summary>
public sealed class LaunchOptions
{
    public bool ShowHelp { get; init; }

    /// <summary>The level file to play; null plays the first test level shipped with the game.</summary>
    public string? LevelFile { get; init; }

    /// <summary>The level's number within the file, from 1.</summary>
    public int Level { get; init; } = 1;

    public bool Endless { get; init; }

    public int Seed { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The folder for the player's data; null uses the per-user application data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The bot plays through the real window, for smoke runs and captures.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Frames of the benchmark run on a full board; 0 is no benchmark.</summary>
    public int BenchFrames { get; init; }

    /// <summary>Runs driven by a script repeat exactly: they step a fixed frame time, not the wall clock.</summary>
    public bool Scripted => Autoplay || Frames > 0 || BenchFrames > 0;
}
