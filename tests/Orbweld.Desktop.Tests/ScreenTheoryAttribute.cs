namespace Orbweld.Desktop.Tests;

/// <summary>A theory that needs a display and a folder for its pictures: skipped, saying why, unless ORBWELD_SCREENS is set.</summary>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ScreenTests.FOLDER_VARIABLE)))
            Skip = $"needs a display: set {ScreenTests.FOLDER_VARIABLE} to a folder and run under Xvfb (bash .ci/screens)";
    }
}
