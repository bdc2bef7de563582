namespace Orbweld.Sim;

/// <summary>
/// One level's line in the sheet: what it holds, its shots (the allowance of its game with seed 1;
/// grouped levels deal new colours each game), its stars, how the bots did and where it came from.
/// </summary>
public sealed record SheetRow(
    int Level, int Pack, string Types, int Colors, string Grouping, int Shots, int FirstStar, int SecondStar, int ThirdStar,
    double StrongPass, double HumanPass, int MedianScore, double HumanShots, string Seed, string Recipe)
{
    public const string HEADER = "level,pack,types,colours,grouping,shots,star1,star2,star3,strong_pass,human_pass,median_score,human_median_shots,seed,recipe";
}
