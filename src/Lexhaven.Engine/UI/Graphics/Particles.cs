using System.Runtime.InteropServices;

namespace Lexhaven.Engine;

/// <summary>
/// Sparks, confetti and fireflies, drawn in their place in the tree like any graphic. A setting that is a pair of
/// numbers is a range, from which each particle draws its own value.
/// </summary>
public sealed class Particles : Graphic
{
    private const int MaxParticles = 500;

    // Chance of their own, so that adding a sparkle never changes what the game rolls.
    private static readonly PerRun<Random> chance = new(() => new Random(1));

    private readonly List<Particle> particles = [];
    private float playedFor;
    private float due;
    private bool hasBurst;

    public Particles() => BlocksPointer = false;

    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these colours, if there are any.</summary>
    public Color[] Palette { get; set; } = [];

    public bool PlayOnEnable { get; set; } = true;

    public float Delay { get; set; }

    /// <summary>How many particles start together when play begins.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>How long <see cref="Rate"/> keeps up; 0 is for ever.</summary>
    public float Duration { get; set; }

    /// <summary>The size of the box, around the node's origin, in which particles start.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; set; } = 360;

    public Vector2 Lifetime { get; set; } = new(0.6f, 1);

    public Vector2 Speed { get; set; } = new(100, 200);

    /// <summary>A particle's width when it starts.</summary>
    public Vector2 Size { get; set; } = new(16, 32);

    /// <summary>Degrees a second. Particles that spin also start at any angle.</summary>
    public Vector2 Spin { get; set; }

    public float EndScale { get; set; } = 1;

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly particles lose speed.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its life that a particle takes to appear.</summary>
    public float FadeIn { get; set; } = 0.1f;

    /// <summary>The share of its life that a particle takes to vanish.</summary>
    public float FadeOut { get; set; } = 0.4f;

    /// <summary>Leaves particles behind when the node moves, as a trail.</summary>
    public bool Trails { get; set; }

    public bool IsEmitting { get; private set; }

    public int Count => particles.Count;

    internal override Asset? Source => Sprite?.Texture;

    public void Play() => (IsEmitting, playedFor, due, hasBurst) = (true, -Delay, 0, false);

    /// <summary>Starts no more particles, and lets the living ones run out.</summary>
    public void Stop() => IsEmitting = false;

    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(Spawn());
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        particles.Clear();
        Invalidate();
    }

    protected override void OnLateUpdate()
    {
        if (IsEmitting)
            EmitDue(Time.Delta);
        if (particles.Count > 0)
            Advance(Time.Delta);
    }

    protected override void BuildMesh(UiMesh mesh, Rect rect)
    {
        var aspect = Sprite is null ? 1 : Sprite.Size.Y / Sprite.Size.X;
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var opacity = Math.Min(1, Math.Min(life / Math.Max(FadeIn, 1e-4f), (1 - life) / Math.Max(FadeOut, 1e-4f)));
            var color = particle.Color * Color.WithAlpha(Color.A * opacity);
            var offset = Trails ? Ui.ScreenToLocal(Node, particle.ScreenOrigin) : Vector2.Zero;
            var place =
                Matrix3x2.CreateScale(new Vector2(1, aspect) * particle.Size * float.Lerp(1, EndScale, life))
                * Matrix3x2.CreateRotation(particle.Angle + particle.Spin * particle.Age)
                * Matrix3x2.CreateTranslation(particle.Position + offset);
            mesh.AddQuad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));

            UiVertex Corner(float x, float y) =>
                new()
                {
                    Position = Vector2.Transform(new Vector2(x - 0.5f, y - 0.5f), place),
                    Uv = ImagePainter.Uv(Sprite, new Vector2(x, y)),
                    Color = color,
                };
        }
    }

    private void EmitDue(float seconds)
    {
        playedFor += seconds;
        if (playedFor < 0)
            return;
        due += Rate * seconds + (hasBurst ? 0 : Burst);
        hasBurst = true;
        Emit((int)due);
        due %= 1;
        IsEmitting = Rate > 0 && (Duration <= 0 || playedFor < Duration);
    }

    private void Advance(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * slowing - Vector2.UnitY * Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(particle => particle.Age >= particle.Lifetime);
        Invalidate();
    }

    private Particle Spawn()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + Spread * (Roll() - 0.5f)));
        return new Particle
        {
            ScreenOrigin = Ui.LocalToScreen(Node, Vector2.Zero),
            Position = Area * new Vector2(Roll() - 0.5f, Roll() - 0.5f),
            Velocity = new Vector2(cos, sin) * Within(Speed),
            Color = Palette.Length > 0 ? Palette[chance.Value.Next(Palette.Length)] : Color.White,
            Lifetime = Within(Lifetime),
            Size = Within(Size),
            Angle = Spin == Vector2.Zero ? 0 : Roll() * MathF.Tau,
            Spin = float.DegreesToRadians(Within(Spin)),
        };
    }

    private static float Roll() => chance.Value.NextSingle();

    private static float Within(Vector2 range) => float.Lerp(range.X, range.Y, Roll());

    private struct Particle
    {
        public Vector2 ScreenOrigin;
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
