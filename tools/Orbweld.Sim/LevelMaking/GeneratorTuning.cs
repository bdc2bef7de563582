namespace Orbweld.Sim;

/// <summary>
/// The generator's dials, in one place: how a level's difficulty (0 easy to 1 hard) turns into
/// the height of its field, the size of its colour patches, how many special balls it holds and
/// how its colours are dealt.
/// </summary>
public static class GeneratorTuning
{
    /// <summary>
    /// The sawtooth of a pack: each peak is followed by an easier level, the pack's last level is
    /// its peak. Added to the pack's own base, which rises through the campaign.
    /// </summary>
    public static readonly float[] Sawtooth = [0.00f, 0.15f, 0.30f, 0.12f, 0.28f, 0.42f, 0.22f, 0.38f, 0.52f, 0.32f, 0.48f, 0.62f, 0.40f, 0.58f, 0.80f];

    /// <summary>The first pack's base is this, the last pack's <see cref="LAST_PACK_BASE"/>.</summary>
    public const float FIRST_PACK_BASE = 0.05f;

    public const float LAST_PACK_BASE = 0.55f;

    /// <summary>Rows of balls below the ceiling: short fields early, tall ones late.</summary>
    public const int FEWEST_ROWS = 3;

    public const int MOST_ROWS = 8;

    /// <summary>Balls in a colour patch: big patches chain at the first shot, single balls must be built up.</summary>
    public const float EASIEST_PATCH = 6f;

    public const float HARDEST_PATCH = 2.0f;

    /// <summary>Share of the field's balls that become special balls in a mixed level.</summary>
    public const float FEWEST_SPECIALS = 0.04f;

    public const float MOST_SPECIALS = 0.12f;

    /// <summary>Above this difficulty a level of a late enough pack deals its colours so no two neighbours match.</summary>
    public const float NO_CHAIN_FROM = 0.78f;

    public const int NO_CHAIN_FIRST_PACK = 12;

    /// <summary>Above this difficulty a level of a late enough pack deals random colours each game.</summary>
    public const float RANDOM_FROM = 0.66f;

    public const int RANDOM_FIRST_PACK = 8;

    /// <summary>Tries for a level the strong bot cannot clear before the shapes are made easier.</summary>
    public const int ATTEMPTS_BEFORE_EASING = 2;

    /// <summary>Each further try takes this much off the difficulty.</summary>
    public const float EASING_STEP = 0.15f;

    public static float PackBase(int pack) =>
        FIRST_PACK_BASE + (LAST_PACK_BASE - FIRST_PACK_BASE) * (pack - 1) / (Orbweld_Engine.Campaign.PACKS - 1);

    public static int Rows(float difficulty) => FEWEST_ROWS + (int)MathF.Round((MOST_ROWS - FEWEST_ROWS) * difficulty);

    public static float Patch(float difficulty) => EASIEST_PATCH + (HARDEST_PATCH - EASIEST_PATCH) * difficulty;

    public static float Specials(float difficulty) => FEWEST_SPECIALS + (MOST_SPECIALS - FEWEST_SPECIALS) * difficulty;
}
