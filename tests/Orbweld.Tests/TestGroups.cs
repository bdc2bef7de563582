namespace Orbweld.Tests;

/// <summary>
/// The long bot games (whole games played by a bot, over several seeds, for many seconds) are a
/// group of their own: Orbweld.Tests.runsettings leaves them out of a plain `dotnet test`, and
/// `dotnet test tests/Orbweld.Tests --settings tests/Orbweld.Tests/BotGames.runsettings` runs them.
/// </summary>
public static class TestGroups
{
    public const string CATEGORY = "Category";

    public const string BOT_GAMES = "BotGames";
}
