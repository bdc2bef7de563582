/*
 * Checks that campaign levels can be drawn again from their place alone: pack, index and attempt
 * give a recipe, a seed and a number, from which LevelGenerator draws a level. Some tests compare
 * recipes or formatted text, while others search the drawn grid with the helpers here for
 * chameleons, the lowest filled row and balls that nothing holds. The order in which ball types
 * are taught and the way failed attempts are counted are held to the plan too.
 */
using Orbweld.Sim;
using Orbweld_Engine;

namespace Orbweld.Tests.Sim;

public sealed class LevelGeneratorTests
{
    /// <summary>
    /// Each pair is a pack, counted from 1, and a place within it, counted from 0.
    /// </summary>
    public static TheoryData<int, int> Places => new() { { 2, 0 }, { 9, 5 }, { 13, 0 }, { 20, 14 }, { 24, 0 }, { 31, 8 }, { 40, 14 } };

    /// <summary>
    /// Recipe, seed and number all come from the same three values, so nothing else may influence
    /// the result. Formatting the level lets one string comparison cover all that its text holds.
    /// </summary>
    private static string Text(int pack, int index, int attempt)
    {
        var recipe = CampaignPlan.Recipe(pack, index, attempt);
        return LevelText.Format([LevelGenerator.Generate(recipe, CampaignPlan.Seed(pack, index, attempt), CampaignPlan.Num(pack, index))]);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void The_same_seed_and_recipe_draw_the_same_level_and_another_try_draws_another(int pack, int index)
    {
        Assert.Equal(Text(pack, index, 0), Text(pack, index, 0));
        Assert.NotEqual(Text(pack, index, 0), Text(pack, index, 1));
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void A_recipe_reads_back_from_its_text(int pack, int index)
    {
        var recipe = CampaignPlan.Recipe(pack, index, 0);

        var again = LevelRecipe.Parse(recipe.ToString());

        Assert.Equal(recipe.ToString(), again.ToString());
        // Equal texts alone would not reveal types missing from the text, so the lists are
        // compared as well.
        Assert.Equal(recipe.Types, again.Types);
    }

    /// <summary>Every shape on both grids, with the types of the last pack: the level reads back, holds something coloured and nothing that hangs from nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_pattern_draws_a_level_that_hangs_and_reads_back(bool shifted)
    {
        var types = PackRecipes.KnownBy(Campaign.PACKS).Except([BallType.Simple, BallType.Anchor]).ToList();
        foreach (string pattern in PatternLibrary.Names)
        {
            for (int seed = 1; seed <= 5; seed++)
            {
                // The seed varies the recipe as well as the draw: difficulty climbs from 0.2 to
                // 1.0, and the window of four types moves on by three, places 3 to 6 for seed 1
                // and 6 to 9 for seed 2.
                var recipe = new LevelRecipe(pattern, 6, 0.2f * seed, types.Skip(seed * 3).Take(4).ToList(), ColorGrouping.None, shifted, false);
                var level = LevelGenerator.Generate(recipe, seed, 1);

                var read = LevelText.Parse(LevelText.Format([level]), "generated");
                Assert.Equal(level.Balls, read[0].Balls);
                Assert.Equal(level.Colors, read[0].Colors);
                // Without a single coloured ball the other checks could still pass, so one is
                // demanded.
                Assert.Contains(level.Balls, b => new Levels().coloredBallTypes.Contains(b));
                Assert.Empty(Loose(level));
            }
        }
    }

    [Fact]
    public void A_pack_that_brings_a_type_teaches_it_alone_first_and_mixes_it_after()
    {
        // Pack 4 brings the bomb: its first place must hold that alone, and the very next must mix
        // it with at least one other type.
        var teach = CampaignPlan.Recipe(4, 0, 0);
        var next = CampaignPlan.Recipe(4, 1, 0);

        Assert.True(teach.Teach);
        Assert.Equal([BallType.Bomb], teach.Types);
        Assert.Equal(ColorGrouping.None, teach.Grouping);
        Assert.False(next.Teach);
        Assert.Contains(BallType.Bomb, next.Types);
        Assert.True(next.Types.Count > 1);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(23)]
    [InlineData(24)]
    public void A_pack_that_brings_two_types_teaches_each_alone_at_its_own_level_and_neither_comes_before_it(int pack)
    {
        var brought = PackRecipes.Of(pack).Introduces;
        var teaching = Enumerable.Range(0, Campaign.LEVELS_PER_PACK).Select(i => CampaignPlan.Recipe(pack, i, 0)).ToList();

        var taught = teaching.Where(r => r.Teach).ToList();
        Assert.Equal(2, taught.Count);
        // Assert.Single makes each teaching recipe hold one type, and comparing the sequences also
        // fixes the order: types are taught in the order in which the pack lists them.
        Assert.Equal(brought, taught.Select(r => Assert.Single(r.Types)));
        for (int i = 0; i < teaching.Count; i++)
        {
            // Both sides are level numbers in the whole campaign, so a type taught in an earlier
            // pack passes. Equality is allowed because the teaching level itself holds its type.
            foreach (var type in teaching[i].Types)
                Assert.True(CampaignPlan.TaughtAt(type) <= CampaignPlan.Num(pack, i), $"pack {pack} place {i} holds {type} before it is taught");
        }
    }

    [Fact]
    public void Drawn_levels_are_packed_hexagonally_on_shapes_that_hold_still_and_deepen_with_the_packs()
    {
        // Range takes a start and a count, so PACKS - 1 packs from 2 end at PACKS itself, and only
        // pack 1 is left out.
        var recipes = Enumerable.Range(2, Campaign.PACKS - 1).SelectMany(p => Enumerable.Range(0, Campaign.LEVELS_PER_PACK).Select(i => (Pack: p, Recipe: CampaignPlan.Recipe(p, i, 0)))).ToList();
        string[] still = [PatternLibrary.CEILING, PatternLibrary.DROPS, PatternLibrary.STALACTITES, PatternLibrary.EMBLEM, PatternLibrary.SLIDER_RAILS, PatternLibrary.OBSTACLE_WALLS];

        Assert.All(recipes, r => Assert.True(r.Recipe.Shifted && still.Contains(r.Recipe.Pattern), r.Recipe.ToString()));
        Assert.All(recipes.GroupBy(r => r.Pack), pack => Assert.True(pack.Select(r => r.Recipe.Pattern).Distinct().Count() >= 3, $"pack {pack.Key} shows fewer than three shapes"));
        // The index i counts within the pack after the filter and serves as the place for seed and
        // number. That holds only while the recipes stay in the order in which they were listed.
        double deepest(int pack) => recipes.Where(r => r.Pack == pack).Select((r, i) => Lowest(LevelGenerator.Generate(r.Recipe, CampaignPlan.Seed(pack, i, 0), CampaignPlan.Num(pack, i)))).Average();
        Assert.True(deepest(39) >= deepest(3) + 4, $"pack 39's fields reach row {deepest(39):0.0} on average, pack 3's {deepest(3):0.0}");
    }

    /// <summary>
    /// The columns are attempt, whether only the checks refused it, next attempt and proofs used
    /// up. Attempt 9 refused by the checks still steps to 10 and so counts as a proof, while a
    /// failed proof at 3 skips 4 to 9.
    /// </summary>
    public static TheoryData<int, bool, int, int> Tries => new()
    {
        // A draw the checks refuse moves to the next seed of the same proof; a failed proof starts the next ten.
        { 0, true, 1, 0 },
        { 8, true, 9, 0 },
        { 9, true, 10, 1 },
        { 3, false, 10, 1 },
        { 14, false, 20, 2 },
    };

    [Theory]
    [MemberData(nameof(Tries))]
    public void Only_a_failed_proof_counts_towards_an_easier_recipe(int attempt, bool checkedOnly, int next, int proofs)
    {
        Assert.Equal(next, CampaignPlan.NextAttempt(attempt, checkedOnly));
        Assert.Equal(proofs, CampaignPlan.Proofs(next));
        // Each ten shares one difficulty: attempt 9 must match attempt 0, and attempt 20 is the
        // first of its own ten.
        Assert.Equal(CampaignPlan.Recipe(30, 4, proofs * 10).Difficulty, CampaignPlan.Recipe(30, 4, next).Difficulty);
    }

    /// <summary>
    /// Left alone a chameleon takes each neighbour's colour in turn: no two of its neighbours may
    /// share a colour, none may have a neighbour of its own colour, and no two chameleons may
    /// share a neighbour, or it bursts with no shot.
    /// </summary>
    [Fact]
    public void A_drawn_chameleon_finds_no_pair_of_any_colour_it_takes()
    {
        // Chameleons are coloured themselves but are left out here, as the test looks at the
        // colours they could take from others.
        var takes = new Levels().coloredBallTypes.Where(t => t != BallType.Chameleon).ToHashSet();
        int seen = 0;
        for (int attempt = 0; attempt < 40; attempt++)
        {
            foreach (int index in new[] { 0, 3, 8 })
            {
                var level = LevelGenerator.Generate(CampaignPlan.Recipe(3, index, attempt), CampaignPlan.Seed(3, index, attempt), CampaignPlan.Num(3, index));
                var chameleons = Cells(level).Where(c => level.GetBall(c.Col, c.Row) == BallType.Chameleon).ToList();
                foreach (var chameleon in chameleons)
                {
                    seen++;
                    var beside = GridGeometry.Neighbours(chameleon.Col, chameleon.Row, level.Shifted).Where(n => takes.Contains(level.GetBall(n.Col, n.Row))).ToList();
                    // Neighbours of red, red and blue count three against two distinct colours and
                    // fail.
                    Assert.Equal(beside.Count, beside.Select(n => level.GetColor(n.Col, n.Row)).Distinct().Count());
                    foreach (var n in beside)
                    {
                        Assert.DoesNotContain(GridGeometry.Neighbours(n.Col, n.Row, level.Shifted),
                            m => takes.Contains(level.GetBall(m.Col, m.Row)) && level.GetColor(m.Col, m.Row) == level.GetColor(n.Col, n.Row));
                        // The one chameleon found must be the one being looked at, since the
                        // neighbour relation runs both ways.
                        Assert.Single(GridGeometry.Neighbours(n.Col, n.Row, level.Shifted), m => level.GetBall(m.Col, m.Row) == BallType.Chameleon);
                    }
                }
            }
        }
        // The loops pass without checking anything if no chameleon is drawn, so enough of them
        // must have been seen.
        Assert.True(seen >= 20, $"only {seen} chameleons drawn");
    }

    private static IEnumerable<LevelCell> Cells(Level level) =>
        Enumerable.Range(0, Level.MAX_COLS).SelectMany(c => Enumerable.Range(0, Level.MAX_ROWS).Select(r => new LevelCell(c, r)));

    /// <summary>
    /// Rows count downwards, so the largest row is the lowest. Types that belong below the field
    /// are skipped, as they would hide how deep the hanging part reaches. An empty level gives 0,
    /// as does one filled only in its top row.
    /// </summary>
    private static int Lowest(Level level)
    {
        int lowest = 0;
        for (int c = 0; c < Level.MAX_COLS; c++)
        {
            for (int r = 0; r < Level.MAX_ROWS; r++)
            {
                if (level.GetBall(c, r) != BallType.None && !TypeRoles.BelowField.Contains(level.GetBall(c, r)))
                    lowest = Math.Max(lowest, r);
            }
        }
        return lowest;
    }

    [Fact]
    public void Every_type_a_level_may_hold_has_come_in_by_pack_25_and_colours_grow_to_eight()
    {
        var placeable = Enum.GetValues<BallType>().Where(t => t != BallType.None && LevelCellCodes.IsPlaceable(t));

        Assert.Empty(placeable.Except(PackRecipes.KnownBy(25)));
        Assert.All(PackRecipes.All, p => Assert.InRange(p.Introduces.Length, 0, 2));
        Assert.Equal(3, PackRecipes.Of(1).Colors);
        Assert.Equal(8, PackRecipes.Of(Campaign.PACKS).Colors);
        // A list equal to its sorted self never falls: the number of colours may stay level from
        // pack to pack but not drop.
        Assert.Equal(PackRecipes.All.Select(p => p.Colors).Order(), PackRecipes.All.Select(p => p.Colors));
    }

    /// <summary>Balls with no path through joining cells to a holder, as the generator's own walk would find them (only balls below the field stand free).</summary>
    private static List<(int, int)> Loose(Level level)
    {
        bool holds(BallType t) => t is BallType.Anchor or BallType.Anchored or BallType.Slider or BallType.SliderDistance or BallType.FixedDistance or BallType.FixedFreeze or BallType.Attractor;
        bool free(BallType t) => TypeRoles.BelowField.Contains(t);
        // Add returns false for a cell already in the set, so each cell is pushed at most once and
        // the walk ends even where balls form a ring.
        var held = new HashSet<(int, int)>();
        var stack = new Stack<(int, int)>();
        for (int c = 0; c < Level.MAX_COLS; c++)
        {
            for (int r = 0; r < Level.MAX_ROWS; r++)
            {
                if (holds(level.GetBall(c, r)) && held.Add((c, r)))
                    stack.Push((c, r));
            }
        }
        while (stack.Count > 0)
        {
            var (col, row) = stack.Pop();
            foreach (var n in GridGeometry.Neighbours(col, row, level.Shifted))
            {
                var t = level.GetBall(n.Col, n.Row);
                // A free ball is neither held nor passes hold on. Thus a ball touching an anchor
                // is held, and so is the next one touching that ball, but not one joined only
                // through a free ball or an empty cell.
                if (t != BallType.None && !free(t) && held.Add((n.Col, n.Row)))
                    stack.Push((n.Col, n.Row));
            }
        }
        var loose = new List<(int, int)>();
        for (int c = 0; c < Level.MAX_COLS; c++)
        {
            for (int r = 0; r < Level.MAX_ROWS; r++)
            {
                var t = level.GetBall(c, r);
                if (t != BallType.None && !free(t) && !held.Contains((c, r)))
                    loose.Add((c, r));
            }
        }
        return loose;
    }
}
