/*
 * Gathers the names the game uses for pictures, meshes, line materials and clips, and checks each
 * set against the tables the host draws and plays from. Collect does the work once: it starts a
 * level, instantiates the ball and effect templates, then reads names from fields, from components
 * and from the last frame's draw list. Each test subtracts the known names from one of the sets
 * and expects nothing left, so a failure lists the missing names.
 */
using System.Numerics;
using System.Reflection;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// The game names its pictures, meshes, line materials and sounds as text; the host paints and
/// synthesizes by those names. These tests build the game's own scene, every ball and effect
/// template and a played level, and look for a name the host would leave blank or silent.
/// </summary>
[Collection("Game scene")]
public sealed class GameNamesTests
{
    /// <summary>
    /// Building the scene is the slow part, so the tests share one result; it is collected by
    /// whichever test asks first.
    /// </summary>
    private static readonly Lazy<Names> used = new(Collect);

    [Fact]
    public void Every_picture_the_game_names_is_painted()
    {
        var painted = PictureBook.All.Select(r => r.Name).ToHashSet();
        // An empty set would pass the next check without testing anything, so a collection that
        // found nothing has to fail here.
        Assert.NotEmpty(used.Value.Pictures);
        Assert.Equal([], used.Value.Pictures.Where(n => !painted.Contains(n)).Order());
    }

    [Fact]
    public void Every_mesh_the_game_names_has_a_look()
    {
        Assert.NotEmpty(used.Value.Meshes);
        Assert.Equal([], used.Value.Meshes.Where(n => !DrawNames.MeshPictures.ContainsKey(n)).Order());
    }

    [Fact]
    public void Every_line_material_the_game_names_has_a_look()
    {
        Assert.NotEmpty(used.Value.Materials);
        Assert.Equal([], used.Value.Materials.Where(n => !DrawNames.LineMaterials.ContainsKey(n)).Order());
    }

    [Fact]
    public void Every_clip_the_game_names_is_synthesized()
    {
        Assert.NotEmpty(used.Value.Clips);
        // A clip may come from either book; it is reported only when it is no key of ClipBook and
        // no tune bears its name.
        Assert.Equal([], used.Value.Clips.Where(n => !ClipBook.All.ContainsKey(n) && TuneBook.All.All(t => t.Name != n)).Order());
    }

    private static Names Collect()
    {
        var names = new Names();
        var host = new HeadlessHost(3);
        var scene = host.Scene;
        var choice = LevelChoice.From(CommandLine.Parse(["--level", "4"]));
        var game = PlayStart.Start(scene, choice);
        foreach (var holder in new[] { typeof(BallTemplates), typeof(EffectTemplates) })
        {
            // Reflection picks up a template added later without a change here, provided it is a
            // public static field of type Template.
            foreach (var field in holder.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(Template)))
                scene.Instantiate((Template)field.GetValue(null)!, new Vector3(0f, 50f, 0f));
        }
        // Read after PlayStart.Start, as the names are instance fields of the Sprites singleton.
        // Here too a new public string field is included by itself.
        foreach (var field in typeof(Sprites).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string)))
            names.AddPicture((string?)field.GetValue(Sprites.i));
        names.AddClip(game.Gun.ShotClip);
        names.AddClip(game.Gun.SwipeClip);
        names.AddClip(game.Gun.ChargeClip);
        names.AddClip(game.Gun.SetBallTypeClip);
        foreach (string clip in EffectClips.All)
            names.AddClip(clip);
        // Read the templates' parts both as built and after play: some leave the scene early
        // (a bomb dropped in empty space burns and goes), others appear only in play.
        AddComponents(scene, names);
        host.Frames(120);
        AddComponents(scene, names);
        // Catches pictures that are drawn but held by no component read above. The kind is checked
        // because other commands' names are not taken as pictures.
        foreach (ref readonly var c in scene.Render.DrawList.Commands)
        {
            if (c.Kind is DrawKind.Sprite or DrawKind.Particle)
                names.AddPicture(c.Name);
        }
        return names;
    }

    private static void AddComponents(Scene scene, Names names)
    {
        var components = new List<Component>();
        foreach (var o in scene.Objects)
            o.GetComponents(components);
        components.ForEach(names.Add);
    }

    private sealed class Names
    {
        public HashSet<string> Pictures { get; } = new();
        public HashSet<string> Meshes { get; } = new();
        public HashSet<string> Materials { get; } = new();
        public HashSet<string> Clips { get; } = new();

        public void AddPicture(string? name) => AddTo(Pictures, name);

        public void AddClip(string? name) => AddTo(Clips, name);

        /// <summary>
        /// Sorts a component's names into the matching set; a component type without a case adds
        /// nothing, so a new type that names a picture or clip needs one here.
        /// </summary>
        public void Add(Component c)
        {
            switch (c)
            {
                case SpriteRenderer r: AddPicture(r.Sprite); break;
                case ParticleEmitter e: AddPicture(e.Sprite); break;
                case UISprite s: AddPicture(s.Sprite); break;
                case MeshRenderer m: AddTo(Meshes, m.Mesh); break;
                case LineRenderer l: AddTo(Materials, l.Material); break;
                case SoundSource s: AddClip(s.Clip); break;
                case BubbleBallEffect b: b.Pops.ForEach(AddClip); break;
                case Coin coin:
                    AddClip(coin.WallCollisionClip);
                    AddClip(coin.CoinAddedClip);
                    break;
            }
        }

        private static void AddTo(HashSet<string> set, string? name)
        {
            // A component with no name set draws or plays nothing by name, so it is not a missing
            // entry. The sets also absorb names met again on the second reading.
            if (!string.IsNullOrEmpty(name))
                set.Add(name);
        }
    }
}
