using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class Ball
{
    /// <summary>A copy of the effect at a point of the board; the caller gives it its ball with Emit.</summary>
    protected static Effect? EmitEffect(Template? template, Vector2 point) =>
        Effects.EmitEffect(template, new Vector3(point, 0f));

    protected Effect? EmitEffect(Template? template) => EmitEffect(template, Pos);

    /// <summary>At the ball's position, following the given object (and dying with it).</summary>
    protected Effect? EmitEffect(Template? template, SceneObject parent) =>
        Effects.EmitEffect(template, new Vector3(Pos, 0f), parent.Transform);

    /// <summary>The tint drawing: the sprite takes the ball's colour.</summary>
    protected void Tint()
    {
        if (ballRenderer is not null)
            ballRenderer.Color = RealColor;
    }

    /// <summary>In the colour-blind look the sprite shows the colour's figure and keeps its template tint.</summary>
    protected void TintOrFigure()
    {
        if (style != BallStyle.ColorBlind)
            Tint();
        else if (ballRenderer is not null)
            ballRenderer.Sprite = Sprites.GetColorFigureSprite(ballColor);
    }

    protected void SetParticlesStartColor(ParticleEmitter? emitter)
    {
        if (emitter is not null)
            emitter.StartColor = RealColor;
    }

    /// <summary>Replaces this launcher ball by one of another type, same colour, same place.</summary>
    public Ball ConvertTo(BallType ballType)
    {
        EmitEffect(Board.Effects?.BonusEffect)?.Emit(this);
        return Board.ConvertBall(this, ballType);
    }

    /// <summary>A falling ball turns into a coin, once: it bounces up as it goes.</summary>
    public void EmitCoin()
    {
        if (coinEmited)
            return;
        var v = Vel;
        Vel = new Vector2(v.X, -v.Y);
        coinEmited = true;
        Board.Effects?.EmitCoin(this);
        EmitDestroyEffect();
        Destroy();
    }

    public void Destroy() => Board.DestroyBall(this);

    protected static Color ToColor(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);
}
