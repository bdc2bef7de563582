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

    /// <summary>
    /// Rows of the field below its ceiling, which deepen with the packs to fill the play area:
    /// from this many in the first drawn pack to <see cref="DEEPEST_FIELD"/> in the last, the
    /// harder places of a pack deeper still; a teaching level keeps to the shallow end.
    /// </summary>
    public const int SHALLOWEST_FIELD = 4;

    public const int DEEPEST_FIELD = 12;

    /// <summary>The field ends here at the lowest, well above the launcher, whatever it sags.</summary>
    public const int LOWEST_ROW = 14;

    /// <summary>Rows a failed proof takes off the next draw of the place.</summary>
    public const int ROWS_EASED = 2;

    /// <summary>Balls that act from below the field sit no lower than this, clear of the launcher.</summary>
    public const int LOWEST_BELOW_FIELD = 17;

    public static int FieldRows(int pack, float sawtooth, bool teach)
    {
        float depth = SHALLOWEST_FIELD + (DEEPEST_FIELD - SHALLOWEST_FIELD) * (pack - 2) / (float)(Orbweld_Engine.Campaign.PACKS - 2);
        if (teach)
            return Math.Max(FEWEST_ROWS, (int)MathF.Round(depth * 0.6f));
        return Math.Clamp((int)MathF.Round(depth + 3f * sawtooth - 1f), FEWEST_ROWS, LOWEST_ROW);
    }

    /// <summary>
    /// The designed curve: the share of the human-like bot's games a level should be cleared in,
    /// by pack and place. Each pack's levels centre on a mean that falls smoothly from the first
    /// pack to the last; within a pack the sawtooth puts the hardest at the end and an easier
    /// level after each peak; a teaching level is easy whatever its place.
    /// </summary>
    public const double FIRST_PACK_PASS = 0.97;

    public const double LAST_PACK_PASS = 0.55;

    /// <summary>How far a place's sawtooth moves its target from the pack's mean.</summary>
    public const double SAWTOOTH_PASS = 0.45;

    public const double TEACHING_PASS = 0.9;

    /// <summary>The first pack, the player's first minutes, is cleared nearly every time.</summary>
    public const double FIRST_PACK_LEAST = 0.95;

    /// <summary>No level is harder than this for the human-like bot, nor than the later floor after the thirtieth pack.</summary>
    public const double EARLY_FLOOR = 0.25;

    public const double LATE_FLOOR = 0.15;

    public const int LATE_FLOOR_FROM_PACK = 31;

    public static double PackPass(int pack) =>
        FIRST_PACK_PASS + (LAST_PACK_PASS - FIRST_PACK_PASS) * (pack - 1) / (Orbweld_Engine.Campaign.PACKS - 1);

    public static double TargetPass(int pack, int index, bool teach)
    {
        double mean = Sawtooth.Average();
        double target = PackPass(pack) + SAWTOOTH_PASS * (mean - Sawtooth[index]);
        if (teach)
            target = Math.Max(target, TEACHING_PASS);
        if (pack == 1)
            target = Math.Max(target, FIRST_PACK_LEAST);
        return Math.Clamp(target, Floor(pack) + 0.1, 1.0);
    }

    public static double Floor(int pack) => pack >= LATE_FLOOR_FROM_PACK ? LATE_FLOOR : EARLY_FLOOR;

    public static float PackBase(int pack) =>
        FIRST_PACK_BASE + (LAST_PACK_BASE - FIRST_PACK_BASE) * (pack - 1) / (Orbweld_Engine.Campaign.PACKS - 1);

    public static int Rows(float difficulty) => FEWEST_ROWS + (int)MathF.Round((MOST_ROWS - FEWEST_ROWS) * difficulty);

    public static float Patch(float difficulty) => EASIEST_PATCH + (HARDEST_PATCH - EASIEST_PATCH) * difficulty;

    public static float Specials(float difficulty) => FEWEST_SPECIALS + (MOST_SPECIALS - FEWEST_SPECIALS) * difficulty;
}
