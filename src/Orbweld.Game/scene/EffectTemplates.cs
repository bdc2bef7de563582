/*
 * Holds the looks of the effects as static data and the templates that turn them into scene
 * objects. A ParticleLook describes an emitter and a DebrisLook a set of broken pieces; the
 * templates pass them with a clip name to EffectParts, LightningArcs or ShockWaveTemplate, through
 * a lambda or one of the build methods at the end. Those functions need a scene, so no object is
 * made when the class is initialised. Register puts the templates into the registry's slots, and
 * Reserve reads the slots back, so Register must run first.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// What every effect looks and sounds like, and the registry's 28 templates made from it.
/// Colours left white here are replaced at Emit by the colour of the ball concerned.
/// </summary>
public static class EffectTemplates
{
    // A plain burst: a ring of colour that spreads about one ball wide and fades within half a second.
    private static readonly ParticleLook burst = new(Count: 20, Speed: new(1.5f, 3.2f), Size: new(0.22f, 0.42f), Lifetime: new(0.3f, 0.6f))
    {
        EndSize = 0.25f,
    };

    // The flash at the heart of a burst: one glow of the ball's colour, gone in a sixth of a second.
    private static readonly ParticleLook flash = new(Count: 1, Speed: 0f, Size: 1.5f, Lifetime: 0.16f)
    {
        Radius = 0f,
        EndSize = 1.6f,
        Sprite = SpriteNames.BURST_FLASH,
    };

    // Contact sparks are few and quick, so a field full of touching balls stays readable.
    private static readonly ParticleLook knock = new(Count: 6, Speed: new(1f, 2f), Size: new(0.08f, 0.15f), Lifetime: new(0.15f, 0.3f))
    {
        Radius = 0.1f,
        Color = new Color(1f, 1f, 1f, 0.8f),
    };

    /// <summary>
    /// A join gives a few more sparks than a knock, 10 against 6, and in a warm tint, so the two
    /// contacts can be told apart.
    /// </summary>
    private static readonly ParticleLook joinSpark = new(Count: 10, Speed: new(0.5f, 1.5f), Size: new(0.1f, 0.2f), Lifetime: new(0.2f, 0.4f))
    {
        Radius = 0.15f,
        Color = new Color(1f, 0.95f, 0.7f),
    };

    /// <summary>
    /// Wall dust moves at half the speed of knock sparks and is more transparent, so it reads as
    /// dust and not as a hit between balls.
    /// </summary>
    private static readonly ParticleLook wallDust = new(Count: 5, Speed: new(0.5f, 1f), Size: new(0.1f, 0.2f), Lifetime: new(0.2f, 0.35f))
    {
        Radius = 0.1f,
        Color = new Color(0.8f, 0.8f, 0.85f, 0.6f),
    };

    // The blast is bigger and hotter than a burst, and its smoke sinks.
    private static readonly ParticleLook blast = new(Count: 48, Speed: new(3f, 7f), Size: new(0.2f, 0.5f), Lifetime: new(0.4f, 0.9f))
    {
        Color = new Color(1f, 0.6f, 0.2f),
        Gravity = 0.3f,
        EndSize = 1.8f,
    };

    /// <summary>
    /// The strong gravity makes the paint fall in drops while it spreads. The colour is left white
    /// for the paint's own.
    /// </summary>
    private static readonly ParticleLook blobs = new(Count: 14, Speed: new(1.5f, 3.5f), Size: new(0.2f, 0.4f), Lifetime: new(0.5f, 0.9f))
    {
        Gravity = 0.8f,
        Sprite = "paint-blob",
    };

    /// <summary>
    /// Strokes are larger than the blobs and fly faster, but they are fewer and die sooner, within
    /// half a second.
    /// </summary>
    private static readonly ParticleLook strokes = new(Count: 6, Speed: new(2f, 4f), Size: new(0.4f, 0.6f), Lifetime: new(0.3f, 0.5f))
    {
        Sprite = "paint-stroke",
    };

    // Hand-emitted: the painting ball emits exactly one stroke, turned towards the brush.
    private static readonly ParticleLook paintStroke = new(Count: 0, Speed: 0f, Size: 1.1f, Lifetime: 0.6f)
    {
        Sprite = "paint-stroke",
        EndAlpha = 0f,
    };

    private static readonly ParticleLook bubbleDrops = new(Count: 12, Speed: new(1f, 2.5f), Size: new(0.05f, 0.12f), Lifetime: new(0.2f, 0.4f))
    {
        Color = new Color(0.8f, 0.95f, 1f, 0.7f),
        Gravity = 0.5f,
    };

    /// <summary>
    /// Shared by the frost and the freeze wave, so both keep one tint. It must stay above frost:
    /// static fields are initialised in the order they are written, and frost would otherwise copy
    /// a colour not yet set.
    /// </summary>
    private static readonly Color ice = new(0.75f, 0.92f, 1f);

    private static readonly ParticleLook frost = new(Count: 30, Speed: new(1f, 3f), Size: new(0.1f, 0.25f), Lifetime: new(0.5f, 1f))
    {
        Color = ice,
        Sprite = "snowflake",
    };

    // The creeping frost rides on its ball, so it stays small and stays close.
    private static readonly ParticleLook frostCreep = new(Count: 16, Speed: new(0.1f, 0.4f), Size: new(0.15f, 0.3f), Lifetime: new(0.6f, 1.2f))
    {
        Radius = 0.45f,
        Sprite = "snowflake",
    };

    /// <summary>
    /// The slightly negative gravity lets the mist rise, and its particles end at twice their size,
    /// so it thins out as a cloud.
    /// </summary>
    private static readonly ParticleLook coldMist = new(Count: 36, Speed: new(0.5f, 1.5f), Size: new(0.4f, 0.8f), Lifetime: new(0.8f, 1.4f))
    {
        Color = new Color(0.85f, 0.95f, 1f, 0.5f),
        Gravity = -0.05f,
        EndSize = 2f,
    };

    /// <summary>
    /// The base of the three looks that follow, which copy it when the class is initialised. It
    /// must stay above them, and a change to its speed, size or lifetime reaches them as well.
    /// </summary>
    private static readonly ParticleLook sparks = new(Count: 20, Speed: new(2f, 5f), Size: new(0.05f, 0.12f), Lifetime: new(0.15f, 0.35f))
    {
        Color = new Color(0.7f, 0.85f, 1f),
        Radius = 0.3f,
    };

    /// <summary>
    /// The copy changes only colour and count; the speed, size, lifetime and radius of 0.3 are
    /// those of sparks.
    /// </summary>
    private static readonly ParticleLook goldSparks = sparks with { Color = new Color(1f, 0.85f, 0.3f), Count = 16 };

    /// <summary>
    /// Keeps the pale blue of sparks with 8 particles in place of 20.
    /// </summary>
    private static readonly ParticleLook blueSparks = sparks with { Count = 8 };

    /// <summary>
    /// The smaller radius, 0.1 against 0.3, makes these sparks start from nearly one point, as at a
    /// blow.
    /// </summary>
    private static readonly ParticleLook hammerSparks = sparks with { Color = new Color(1f, 0.9f, 0.6f), Count = 12, Radius = 0.1f };

    /// <summary>
    /// Shared by the broken anchor, the freed ball, the exploded ball and the rocket, so a change
    /// here shows in all four. It drifts upwards, since its gravity is negative.
    /// </summary>
    private static readonly ParticleLook smoke = new(Count: 18, Speed: new(0.5f, 1.5f), Size: new(0.3f, 0.6f), Lifetime: new(0.6f, 1.2f))
    {
        Color = new Color(0.5f, 0.5f, 0.5f, 0.6f),
        Gravity = -0.1f,
        EndSize = 2f,
    };

    /// <summary>
    /// Rust drops under full gravity, and an end alpha of 1 keeps the grains solid until they
    /// vanish, so they look like crumbs and not like smoke.
    /// </summary>
    private static readonly ParticleLook rust = new(Count: 20, Speed: new(0.5f, 2f), Size: new(0.08f, 0.18f), Lifetime: new(0.4f, 0.9f))
    {
        Color = new Color(0.55f, 0.3f, 0.15f),
        Gravity = 1f,
        EndAlpha = 1f,
    };

    private static readonly ParticleLook coinGlint = new(Count: 8, Speed: new(0.5f, 1.5f), Size: new(0.1f, 0.2f), Lifetime: new(0.2f, 0.4f))
    {
        Color = new Color(1f, 0.85f, 0.3f),
        Radius = 0.3f,
    };

    // Eight shards, so a break shows 3 to 7 of them; half a ball across each.
    private static readonly DebrisLook shards = new("shard", Pieces: 8, Scale: 0.45f);
    private static readonly DebrisLook iceShards = new("ice-shard", Pieces: 8, Scale: 0.45f);
    /// <summary>
    /// With 7 pieces a break shows 3 to 6 of them.
    /// </summary>
    private static readonly DebrisLook rustFlakes = new("rust-flake", Pieces: 7, Scale: 0.4f);

    // An explosion tears a ball into more, smaller pieces than a crash.
    private static readonly DebrisLook blastPieces = new("shard", Pieces: 12, Scale: 0.35f) { Drag = 0.2f };

    /// <summary>
    /// The fewest pieces of the debris looks, and the largest: 6 give 3 to 5 in a break, still
    /// above the minimum of 4 that variety needs.
    /// </summary>
    private static readonly DebrisLook hammerPieces = new("hammer-piece", Pieces: 6, Scale: 0.5f);

    // The waves run out to the edge of what the blast or the freeze reaches, a ball beyond its centre's reach.
    private const float BLAST_WAVE_REACH = 2f * BlastTemplates.BOMB_RADIUS + 1f;
    private const float FREEZE_WAVE_REACH = 2f * BlastTemplates.FREEZE_RADIUS + 1f;
    private static readonly Color blastWave = new(1f, 0.8f, 0.55f, 1f);

    private const string ANCHOR_MESH = "anchor";
    private const float ANCHOR_SCALE = 0.6f;
    private const string COIN_MESH = "coin";
    private const float COIN_SCALE = 0.6f;

    // The coin must fly, not drift: a little drag only, so it leaves the screen within its 5 s.
    private const float COIN_DRAG = 0.1f;

    // The bomb's delayed crash sits a little under the blast.
    private const float BOMB_CRASH_VOLUME = 0.8f;

    /// <summary>
    /// The name is given twice, to the template and to the object its function creates, and the two
    /// agree in each template here.
    /// </summary>
    public static readonly Template SimpleBall = new("SimpleBallEffect", s => Flashing<SimpleBallEffect>(s, "SimpleBallEffect", EffectClips.BALL_BURST));
    public static readonly Template AnchoredBall = new("AnchoredBallEffect", BuildAnchored);
    public static readonly Template AnchorBall = new("AnchorBallEffect", s => EffectParts.Root<AnchorBallEffect>(s, "AnchorBallEffect", EffectClips.ANCHOR_BREAK, smoke).SceneObject);
    public static readonly Template BombBall = new("BombBallEffect", BuildBomb);
    public static readonly Template BrushBall = new("BrushBallEffect", BuildBrush);
    public static readonly Template BubbleBall = new("BubbleBallEffect", BuildBubble);
    public static readonly Template ChameleonBall = new("ChameleonBallEffect", s => Flashing<ChameleonBallEffect>(s, "ChameleonBallEffect", EffectClips.CHAMELEON_BURST));
    public static readonly Template FreezeBall = new("FreezeBallEffect", BuildFreeze);
    public static readonly Template FrozenBall = new("FrozenBallEffect", s => Debris<FrozenBallEffect>(s, "FrozenBallEffect", EffectClips.ICE_SHATTER, iceShards, frost));
    /// <summary>
    /// No dust here: with null, Root adds no emitter and the effect's particle list stays empty, so
    /// the shards and the sound make the whole effect.
    /// </summary>
    public static readonly Template CrashedBall = new("CrashedBallEffect", s => Debris<CrashedBallEffect>(s, "CrashedBallEffect", EffectClips.CRASH, shards, null));
    /// <summary>
    /// Uses the same component as CrashedBall; only the clip, the pieces and the added smoke set
    /// the two apart.
    /// </summary>
    public static readonly Template ExplodedBall = new("ExplodedBallEffect", s => Debris<CrashedBallEffect>(s, "ExplodedBallEffect", EffectClips.EXPLOSION, blastPieces, smoke));
    public static readonly Template HammerBall = new("HammerBallEffect", s => Debris<HammerBallEffect>(s, "HammerBallEffect", EffectClips.HAMMER_BREAK, hammerPieces, hammerSparks));
    public static readonly Template LightningBall = new("LightningBallEffect", s => EffectParts.Root<LightningBallEffect>(s, "LightningBallEffect", EffectClips.LIGHTNING_CRACKLE, sparks).SceneObject);
    public static readonly Template RocketBall = new("RocketBallEffect", s => EffectParts.Root<RocketBallEffect>(s, "RocketBallEffect", EffectClips.ROCKET_LAUNCH, smoke).SceneObject);
    public static readonly Template RustBall = new("RustBallEffect", s => Debris<RustBallEffect>(s, "RustBallEffect", EffectClips.RUST_CRUMBLE, rustFlakes, rust));
    public static readonly Template FreezeProcess = new("FreezeProcessEffect", s => EffectParts.Root<FreezeProcessEffect>(s, "FreezeProcessEffect", EffectClips.FREEZE_CREEP, frostCreep).SceneObject);
    /// <summary>
    /// The look has a count of 0, so AddBurst adds no burst, turns off play on awake and leaves
    /// room for one particle. Nothing shows until the effect emits the stroke itself.
    /// </summary>
    public static readonly Template BrushProcess = new("BrushProcessEffect", s => EffectParts.Root<BrushProcessEffect>(s, "BrushProcessEffect", EffectClips.PAINT_STROKE, paintStroke).SceneObject);
    /// <summary>
    /// The three arcs are built by one method and differ in the look passed to it.
    /// </summary>
    public static readonly Template LightningArc = new("LightningEffect", s => LightningArcs.Arc(s, "LightningEffect", LightningArcs.Discharge));
    public static readonly Template JointArc = new("JointLightning", s => LightningArcs.Arc(s, "JointLightning", LightningArcs.Joint));
    public static readonly Template ChainLink = new("ChainSegment", s => LightningArcs.Arc(s, "ChainSegment", LightningArcs.Chain));
    public static readonly Template CoinDrop = new("Coin", BuildCoin);
    /// <summary>
    /// The knocks against a ball, a wall and the hammer share the BallCollision component, so a
    /// change to its behaviour touches all three.
    /// </summary>
    public static readonly Template BallKnock = new("BallCollisionEffect", s => EffectParts.Root<BallCollision>(s, "BallCollisionEffect", EffectClips.BALL_KNOCK, knock).SceneObject);
    public static readonly Template Join = new("JoinEffect", s => EffectParts.Root<JoinCollision>(s, "JoinEffect", EffectClips.BALL_JOIN, joinSpark).SceneObject);
    public static readonly Template WallKnock = new("WallCollisionEffect", s => EffectParts.Root<BallCollision>(s, "WallCollisionEffect", EffectClips.WALL_KNOCK, wallDust).SceneObject);
    public static readonly Template HammerKnock = new("HammerCollisionEffect", s => EffectParts.Root<BallCollision>(s, "HammerCollisionEffect", EffectClips.HAMMER_HIT, hammerSparks).SceneObject);
    public static readonly Template Bonus = new("BonusEffect", s => EffectParts.Root<ElectricityEffect>(s, "BonusEffect", EffectClips.BONUS, goldSparks).SceneObject);
    public static readonly Template DistanceJoin = new("DistanceJoinEffect", s => EffectParts.Root<ElectricityEffect>(s, "DistanceJoinEffect", EffectClips.DISTANCE_JOIN, blueSparks).SceneObject);
    public static readonly Template NitrogenBall = new("NitrogenBallEffect", s => EffectParts.Root<NitrogenBallEffect>(s, "NitrogenBallEffect", EffectClips.NITROGEN_HISS, coldMist).SceneObject);

    /// <summary>Fills the registry's 28 slots; the scene's builder calls it once.</summary>
    public static void Register(Effects effects)
    {
        // Each of the registry's slots is set from one template. A new effect needs its slot
        // filled here as well as a template above.
        effects.SimpleBallEffect = SimpleBall;
        effects.AnchoredBallEffect = AnchoredBall;
        effects.AnchorBallEffect = AnchorBall;
        effects.BombBallEffect = BombBall;
        effects.BrushBallEffect = BrushBall;
        effects.BubbleBallEffect = BubbleBall;
        effects.ChameleonBallEffect = ChameleonBall;
        effects.FreezeBallEffect = FreezeBall;
        effects.FrozenBallEffect = FrozenBall;
        effects.CrashedBallEffect = CrashedBall;
        effects.ExplodedBallEffect = ExplodedBall;
        effects.HammerBallEffect = HammerBall;
        effects.LigthningBallEffect = LightningBall;
        effects.RocketBallEffect = RocketBall;
        effects.RustBallEffect = RustBall;
        effects.FreezeProcessEffect = FreezeProcess;
        effects.BrushProcessEffect = BrushProcess;
        effects.LightningEffect = LightningArc;
        effects.JointLightning = JointArc;
        effects.ChainSegment = ChainLink;
        effects.Coin = CoinDrop;
        effects.BallCollisionEffect = BallKnock;
        effects.JoinEffect = Join;
        effects.WallCollisionEffect = WallKnock;
        effects.HammerCollisionEffect = HammerKnock;
        effects.BonusEffect = Bonus;
        effects.DistanceJoinEffect = DistanceJoin;
        effects.NigtogenBallEffect = NitrogenBall;
    }

    /// <summary>
    /// Copies built with the scene for the effects a blast chain makes by the hundred: a chain of
    /// bombs through a full board of 240 balls makes some 80 explosions, 56 blasts, and 80 bursts
    /// and coins of the balls it shakes loose, all within the 5 s before the first copy is free.
    /// </summary>
    public static void Reserve(Effects effects)
    {
        // The template comes from the registry's slot, not from the field above, so an unfilled
        // slot would be passed on as it stands. The counts leave room over the expected peak: 96
        // for some 80 explosions, 64 for 56 blasts.
        effects.Reserve(effects.SimpleBallEffect, 128);
        effects.Reserve(effects.Coin, 128);
        effects.Reserve(effects.ExplodedBallEffect, 96);
        effects.Reserve(effects.BombBallEffect, 64);
        effects.Reserve(effects.WallCollisionEffect, 24);
    }

    /// <summary>A burst with its flash: both take the ball's colour at Emit.</summary>
    private static SceneObject Flashing<T>(Scene scene, string name, string clip) where T : Effect, new()
    {
        // Root adds the burst to the particle list and AddChildBurst then adds the flash, so the
        // list holds the burst first. The flash needs a child object because it is a second
        // emitter with settings of its own.
        var effect = EffectParts.Root<T>(scene, name, clip, burst);
        EffectParts.AddChildBurst(scene, effect, "Flash", flash);
        return effect.SceneObject;
    }

    private static SceneObject BuildFreeze(Scene scene)
    {
        var effect = EffectParts.Root<FreezeBallEffect>(scene, "FreezeBallEffect", EffectClips.FREEZE_BURST, frost);
        // The wave takes the colour of the frost and hangs under the effect, so it goes wherever
        // the effect is placed.
        ShockWaveTemplate.AddTo(scene, effect.Transform, ice, FREEZE_WAVE_REACH);
        return effect.SceneObject;
    }

    /// <summary>
    /// The constraint to CrashedBallEffect is needed because AddDebris fills that class's lists of
    /// renderers and bodies. The pieces are made inactive, in equal numbers in both lists, so index
    /// i means the same piece in each.
    /// </summary>
    private static SceneObject Debris<T>(Scene scene, string name, string clip, DebrisLook pieces, ParticleLook? dust) where T : CrashedBallEffect, new()
    {
        var effect = EffectParts.Root<T>(scene, name, clip, dust);
        EffectParts.AddDebris(scene, effect, pieces);
        return effect.SceneObject;
    }

    private static SceneObject BuildAnchored(Scene scene)
    {
        var effect = EffectParts.Root<AnchoredBallEffect>(scene, "AnchoredBallEffect", EffectClips.ANCHOR_RELEASE, smoke);
        // Unlike the debris pieces the anchor is created active, so it shows and falls as soon as
        // the effect does. Its body is handed to the effect, which can then move it.
        var anchor = EffectParts.Piece(scene, effect.Transform, "Anchor", ANCHOR_MESH, ANCHOR_SCALE, drag: 0.2f);
        effect.AnchorBody = anchor.GetComponent<Rigidbody3D>();
        return effect.SceneObject;
    }

    private static SceneObject BuildBomb(Scene scene)
    {
        var effect = EffectParts.Root<BombBallEffect>(scene, "BombBallEffect", EffectClips.BOMB_BLAST, blast);
        // The crash has a child object and a sound source of its own, so it can start later than
        // the blast and at its own volume without cutting the blast off.
        var crash = scene.CreateObject("Crash", effect.Transform);
        effect.crashBallSound = EffectParts.AddSound(crash, EffectClips.BOMB_CRASH, BOMB_CRASH_VOLUME);
        ShockWaveTemplate.AddTo(scene, effect.Transform, blastWave, BLAST_WAVE_REACH);
        return effect.SceneObject;
    }

    private static SceneObject BuildBrush(Scene scene)
    {
        // The root gets no burst. Blobs and strokes are separate child emitters, kept in fields so
        // that each can be coloured apart, and AddChildBurst also enters them in the common
        // particle list.
        var effect = EffectParts.Root<BrushBallEffect>(scene, "BrushBallEffect", EffectClips.BRUSH_SPLASH);
        effect.BlobsPS = EffectParts.AddChildBurst(scene, effect, "Blobs", blobs);
        effect.BrushPS = EffectParts.AddChildBurst(scene, effect, "Strokes", strokes);
        return effect.SceneObject;
    }

    private static SceneObject BuildBubble(Scene scene)
    {
        // The source starts out with the first pop, and the list of three gives the effect its
        // choice of clips.
        var effect = EffectParts.Root<BubbleBallEffect>(scene, "BubbleBallEffect", EffectClips.POP_1, bubbleDrops);
        effect.Pops.AddRange([EffectClips.POP_1, EffectClips.POP_2, EffectClips.POP_3]);
        return effect.SceneObject;
    }

    private static SceneObject BuildCoin(Scene scene)
    {
        var coin = EffectParts.Root<Coin>(scene, "Coin", EffectClips.COIN, coinGlint);
        // The scale is set on the coin's own object, where the mesh and the body are added too, so
        // the coin moves as a whole and not as a piece under an effect.
        coin.Transform.LocalScale = new Vector3(COIN_SCALE);
        var renderer = coin.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = COIN_MESH;
        renderer.Color = new Color(1f, 0.8f, 0.2f);
        var body = coin.SceneObject.AddComponent<Rigidbody3D>();
        body.Drag = COIN_DRAG;
        coin.Body = body;
        // The sound source is created with the plain coin clip; these two names give the coin its
        // sounds for hitting a wall and for being added.
        coin.WallCollisionClip = EffectClips.COIN_WALL;
        coin.CoinAddedClip = EffectClips.COIN_ADDED;
        return coin.SceneObject;
    }
}
