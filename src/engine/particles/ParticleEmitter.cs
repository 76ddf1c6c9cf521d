using System.Runtime.InteropServices;
using Brambleway.Engine.Drawing;

namespace Brambleway.Engine.Particles;

/// <summary>Throws out short-lived sprites in its object's space, starting whenever it is enabled.</summary>
public sealed class ParticleEmitter : Drawable
{
    private const int MostParticles = 1000;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private int _bursts;

    /// <summary>Each particle takes one of these.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle is tinted with one of these.</summary>
    public Color[] Colors { get; set; } = [];

    public float LeadIn { get; set; }

    /// <summary>Seconds for which it emits, or the length of a round when it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Particles thrown at once at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>The size of the box in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>The radius of the disc in which they are born.</summary>
    public float Radius { get; set; }

    public float Lifetime { get; set; } = 1;

    /// <summary>Units a second at birth.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The way they fly, in degrees: 0 is right, 90 up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan about <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>Downward pull in units a second squared; below 0 they rise.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast the air slows them: at 1 they lose about two thirds of their speed in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Their scale; at 1 a sprite has its own size.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The fraction by which a particle's lifetime, speed and size may each fall short.</summary>
    public float Variation { get; set; } = 0.3f;

    /// <summary>The most degrees that a particle is turned at birth, either way.</summary>
    public float Tilt { get; set; }

    /// <summary>The most degrees a second that it turns, either way.</summary>
    public float Spin { get; set; }

    /// <summary>The most times a second that it flips over, as paper does.</summary>
    public float Flutter { get; set; }

    /// <summary>Factors for the size, spread evenly over a particle's life.</summary>
    public float[] SizeByAge { get; set; } = [];

    /// <summary>Tints, spread evenly over a particle's life.</summary>
    public Color[] ColorByAge { get; set; } = [];

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    public int Count => _particles.Count;

    /// <summary>Goes on after a pause; otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (!IsPaused)
        {
            (_time, _owed, _bursts, IsEmitting) = (-LeadIn, 0, 0, true);
        }

        IsPaused = false;
    }

    /// <summary>Freezes the particles where they are.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Emits no more; the particles in the air live out their lives.</summary>
    public void Stop() => (IsEmitting, IsPaused) = (false, false);

    protected internal override void Draw(DrawContext context)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * Along(SizeByAge, life, 1, float.Lerp) * Sprite.UnitsPerPixel;
            var placement = Matrix3x2.CreateScale(size, size * MathF.Cos(particle.Flutter * particle.Age * MathF.PI))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Tilt + particle.Spin * particle.Age));
            placement.Translation = particle.Position;
            var tint = particle.Color * Along(ColorByAge, life, Color.White, Color.Lerp);
            context.DrawSprite(particle.Sprite, placement, tint);
        }
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable()
    {
        Stop();
        _particles.Clear();
    }

    protected override void OnUpdate()
    {
        if (IsPaused)
        {
            return;
        }

        Move(GameTime.DeltaFor(Owner));
        if (IsEmitting)
        {
            Emit(GameTime.DeltaFor(Owner));
        }
    }

    private static T Along<T>(T[] stops, float life, T otherwise, Func<T, T, float, T> blend)
    {
        if (stops.Length == 0)
        {
            return otherwise;
        }

        var place = life * (stops.Length - 1);
        return blend(stops[(int)place], stops[Math.Min((int)place + 1, stops.Length - 1)], place % 1);
    }

    private static float EitherWay(float most) => Dice.Between(-most, most);

    private static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    private void Move(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * (Gravity * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void Emit(float seconds)
    {
        var from = Math.Max(_time, 0);
        _time += seconds;
        if (_time < 0)
        {
            return;
        }

        _owed += Rate * ((Loop ? _time : Math.Min(_time, Duration)) - from);
        if (_bursts == 0 || (Loop && _time >= _bursts * Duration))
        {
            _bursts++;
            _owed += Burst;
        }

        for (; _owed >= 1; _owed--)
        {
            if (_particles.Count < MostParticles && Sprites.Length > 0 && Lifetime > 0)
            {
                _particles.Add(Bear());
            }
        }

        IsEmitting = Loop || _time < Duration;
    }

    private Particle Bear() => new()
    {
        Sprite = Sprites[Dice.Between(0, Sprites.Length)],
        Color = Colors.Length == 0 ? Color.White : Colors[Dice.Between(0, Colors.Length)],
        Position = new Vector2(EitherWay(Area.X), EitherWay(Area.Y)) / 2
            + Heading(EitherWay(180)) * (Radius * MathF.Sqrt(Dice.Between(0f, 1f))),
        Velocity = Heading(Direction + EitherWay(Spread / 2)) * Varied(Speed),
        Lifetime = Varied(Lifetime),
        Size = Varied(Size),
        Tilt = EitherWay(Tilt),
        Spin = EitherWay(Spin),
        Flutter = Dice.Between(Flutter / 2, Flutter),
    };

    private float Varied(float value) => value * Dice.Between(1 - Variation, 1);

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Tilt;
        public float Spin;
        public float Flutter;
    }
}
