using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The base of every ball: the hanging ones, the one waiting in the launcher and the one in
/// flight. The field has no grid at run time; it is bodies held by one spring joint per pair of
/// touching balls. The ball types change behaviour only through the 22 virtual operations below,
/// declared here in their slot order; the work they share lives in the partial files
/// (joints, contacts, motion, chains, routines, effects).
/// </summary>
public partial class Ball : Behaviour
{
    private Balls? board;

    /// <summary>The board that made the ball; through it the ball reaches the scene's effects, pictures, camera and shell.</summary>
    public Balls Board
    {
        get => board ?? throw new InvalidOperationException("a ball is made by its board, which it then belongs to");
        set => board = value;
    }

    private readonly Collider2D[] overlapCircleColliders = new Collider2D[32];

    // The join and push queries are bounded by their buffers' sizes (6 and 16 results), shared
    // by the scene's balls (BallScratch): a scene runs on one thread and neither query is
    // re-entered while its results are read.

#pragma warning disable IDE1006 // the ball types and their readers know these state fields by these names
    protected Template? DestroyEffectTemplate;
#pragma warning restore IDE1006

    private bool isKinematic;
    protected CircleCollider2D? ballCollider;

    /// <summary>One entry per joined neighbour, in the order the joints were made: the chain and
    /// base searches walk them in this order, so it must not depend on hashing.</summary>
    public OrderedDictionary<Ball, SpringJoint2D> Joints = new();

    protected BallStyle style;
    protected SpriteRenderer? ballRenderer;
    private BallColor ballColor;
    private bool coinEmited;
    private bool moving;
    public bool ConnectedWithBase;
    public bool Destroyed;
    public bool ScoreAdded;
    private bool gunBall;
    private readonly Stack<Ball> ballsInChain = new();
    private Ball? baseBall;

    public Color RealColor { get; private set; } = Color.White;

    public bool Destroying { get; protected set; }

    public Rigidbody2D? BallBody { get; private set; }

#pragma warning disable IDE1006 // read by the other ball types under these lower-case names
    public bool frozen { get; protected set; }

    public bool crashed { get; protected set; }
#pragma warning restore IDE1006

    /// <summary>Only a ball in flight is fast enough to pass through a wall between two steps, so only it is swept against them.</summary>
    public bool Moving
    {
        get => moving;
        private set
        {
            moving = value;
            if (BallBody is not null)
                BallBody.SweepAgainstStatic = value;
        }
    }

    public Vector2 Pos
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 Vel
    {
        get => BallBody?.Velocity ?? Vector2.Zero;
        set
        {
            if (BallBody is not null)
                BallBody.Velocity = value;
        }
    }

    /// <summary>Remembered while the ball has no body, so a flag set early still applies.</summary>
    public bool IsKinematic
    {
        get => BallBody is not null ? BallBody.IsKinematic : isKinematic;
        set
        {
            isKinematic = value;
            if (BallBody is not null)
                BallBody.IsKinematic = value;
        }
    }

    public BallColor BallColor
    {
        get => ballColor;
        set => SetBallColor(value);
    }

    public virtual BallType BallType => BallType.None;

    public virtual float JointLength => 1f;

    public virtual float JointFrequency => 20f;

    public virtual bool Colored => false;

    public virtual bool Electrified => false;

    public virtual bool CanJoin => true;

    public virtual bool DrawBack => false;

    public virtual bool IsHolder => false;

    /// <summary>Every type sets its destroy effect first and then calls this.</summary>
    public virtual void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        Joints = new OrderedDictionary<Ball, SpringJoint2D>();
        BallBody = GetComponent<Rigidbody2D>();
        ballRenderer = GetComponent<SpriteRenderer>();
        this.style = style;
        this.gunBall = gunBall;
        if (gunBall && BallBody is not null && !BallBody.IsKinematic)
            BallBody.IsKinematic = true;
        SetBallColor(ballColor);
        if (ballCollider is null)
        {
            ballCollider = GetComponent<CircleCollider2D>();
            if (ballCollider is not null)
                ballCollider.IsTrigger = gunBall;
        }
        if (!gunBall)
            JoinNearBalls(0.6f);
    }

    public virtual void Electricity()
    {
        if (!Destroyed)
            StartBallRoutine(ElectricityRoutine());
    }

    /// <summary>Only the freeze-process look: the types that can freeze set <see cref="frozen"/> themselves.</summary>
    public virtual void Freeze() => FreezeProcess();

    public virtual void Crash()
    {
        if (!Destroyed)
            StartBallRoutine(CrashRoutine());
    }

    /// <summary>A ball still in the launcher or already let go (no solid collider) does not explode.</summary>
    public virtual void Explode(float delay)
    {
        if (ballCollider.Alive() && !ballCollider!.IsTrigger)
            StartBallRoutine(ExplodeRoutine(delay));
    }

    public virtual void Brush(Ball ball)
    {
        if (!Destroyed)
            StartBallRoutine(BrushRoutine(ball));
    }

    /// <summary>Every type overrides it; each override starts by checking and setting <see cref="Destroying"/>.</summary>
    public virtual void Kill(float delay)
    {
    }

    public virtual void JoinNearBalls(float radius)
    {
        var joinColliders = Scene.State<BallScratch>().JoinColliders;
        int count = OverlapSolid(radius, joinColliders);
        for (int i = 0; i < count; i++)
        {
            var other = joinColliders[i]?.GetComponent<Ball>();
            joinColliders[i] = null!;
            if (other is not null && other != this)
                Join(other);
        }
    }

    /// <summary>Stores the colour only; the types draw it.</summary>
    public virtual void SetBallColor(BallColor ballColor)
    {
        RealColor = ToColor(Board.GetBallColor(ballColor));
        this.ballColor = ballColor;
    }

    public virtual void EmitDestroyEffect() => EmitEffect(DestroyEffectTemplate)?.Emit(this);

    public virtual void OnBallCollisionEnter(Collision2D contact) => BaseContact(contact);

    public virtual void OnBallTriggerEnter(Collider2D collider) => LauncherTriggerTest(collider);

    /// <summary>A key already present is a fault; <see cref="Join"/> never lets it happen.</summary>
    public virtual void AddBallJoint(Ball ball, SpringJoint2D joint) => Joints.Add(ball, joint);

    public virtual bool Unjoin(Ball ball)
    {
        if (!Joints.Remove(ball, out var joint))
            return false;
        ball.Unjoin(this);
        Scene.Destroy(joint);
        return true;
    }
}
