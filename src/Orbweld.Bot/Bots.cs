/*
 * Builds a new bot from its name on each call.
 */
namespace Orbweld.Bot;

/// <summary>The bots by the names the command lines use.</summary>
public static class Bots
{
    /// <summary>
    /// A name added here needs its own arm in Create.
    /// </summary>
    public static readonly string[] NAMES = ["greedy", "strong", "human", "random"];

    /// <summary>
    /// Matching is case-sensitive; the seed reaches only "human" and "random".
    /// </summary>
    public static IBot Create(string name, int seed) => name switch
    {
        "greedy" => new GreedyBot(),
        "strong" => new StrongBot(),
        "human" => new HumanBot(seed),
        "random" => new RandomBot(seed),
        _ => throw new ArgumentException($"no bot is called '{name}'; the bots are {string.Join(", ", NAMES)}", nameof(name)),
    };
}
