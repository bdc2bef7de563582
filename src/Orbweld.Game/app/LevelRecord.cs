namespace Orbweld_Engine;

/// <summary>
/// Where a finished level's stars and best score are kept: a campaign level's by its number, a
/// player's own level's by its file in the player's levels, and a level not yet saved nowhere.
/// </summary>
public sealed class LevelRecord
{
    private readonly int num;
    private readonly string? ownFile;

    private LevelRecord(bool campaign, int num, string? ownFile)
    {
        Campaign = campaign;
        this.num = num;
        this.ownFile = ownFile;
    }

    public bool Campaign { get; }

    public int Best => Campaign ? GameData.GetLevelBestScore(num) : ownFile is null ? 0 : Store.GetInt(PrefKeys.OwnLevelBest(ownFile), 0);

    public int Stars => Campaign ? GameData.GetLevelStars(num) : ownFile is null ? 0 : Store.GetInt(PrefKeys.OwnLevelStars(ownFile), 0);

    /// <summary>The record of the level on the board: a level of the list, or the player's level the editor last sent to play.</summary>
    public static LevelRecord For(Level? level)
    {
        if (level is not null && (Levels.i?.Holds(level) ?? false))
            return new LevelRecord(true, level.Num, null);
        return new LevelRecord(false, 0, UIManager.i?.Editor?.PlayingFile);
    }

    /// <summary>The record of one of the player's saved levels.</summary>
    public static LevelRecord Own(string fileName) => new(false, 0, fileName);

    public void KeepStars(int stars)
    {
        if (Campaign)
            GameData.SetLevelStars(num, stars);
        else if (ownFile is not null && stars > Stars)
            Store.SetInt(PrefKeys.OwnLevelStars(ownFile), stars);
    }

    public void KeepBest(int score)
    {
        if (Campaign)
            GameData.SetLevelBestScore(num, score);
        else if (ownFile is not null && score > Best)
            Store.SetInt(PrefKeys.OwnLevelBest(ownFile), score);
    }

    private static Orbweld.Platform.IPreferenceStore Store =>
        Orbweld.Platform.Scene.Current?.Preferences ?? throw new InvalidOperationException("There is no scene, so no preference store to read or write.");
}
