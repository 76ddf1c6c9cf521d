namespace Brambleway.Engine.Rigs;

/// <summary>
/// Chooses clips by name, for the <see cref="Rig"/> beside it or, without one, for its own object ("self") and those
/// below it.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private static readonly Dictionary<string, Func<Facing, Facing>> Turns = new()
    {
        ["face-left"] = _ => Facing.Left,
        ["face-right"] = _ => Facing.Right,
        ["face-home"] = _ => Facing.AsPlaced,
        ["turn"] = facing => facing switch
        {
            Facing.AsPlaced => Facing.Reversed,
            Facing.Reversed => Facing.AsPlaced,
            Facing.Left => Facing.Right,
            _ => Facing.Left,
        },
    };

    private readonly RigRunner _runner = World.Get<RigRunner>();
    private ClipMixer? _mixer;
    private AnimatedObject[]? _objects;
    private Rig? _rig;
    private float _speed = 1;

    /// <summary>The clips for plain objects; a rig brings its own.</summary>
    public ClipSet? Clips { get; set; }

    /// <summary>A state to begin in, in place of its layer's usual one.</summary>
    public string? InitialState { get; set; }

    /// <summary>1 is the clips' own pace; 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            _mixer?.Speed = value;
        }
    }

    /// <summary>The name of the clip on the first layer.</summary>
    public string? State => Mixer?.ClipOn(0)?.Name;

    private ClipMixer? Mixer => _mixer ?? Connect();

    /// <summary>Whether a figure with these clips would understand the trigger.</summary>
    public static bool Knows(ClipSet clips, string trigger) =>
        trigger == "reset" || Turns.ContainsKey(trigger) || clips.Resolve(trigger).Clip is not null;

    /// <summary>Enters a state, takes up a prop, turns or resets. A loop that is already playing carries on.</summary>
    public void Trigger(string trigger)
    {
        if (Mixer is not { } mixer)
        {
            return;
        }

        if (trigger == "reset")
        {
            mixer.Reset();
            _rig?.Facing = Facing.AsPlaced;
        }
        else if (_rig is not null && Turns.TryGetValue(trigger, out var turn))
        {
            _rig.Facing = turn(_rig.Facing);
        }
        else if (mixer.Set.Find(trigger) is not { Loops: true } loop || mixer.ClipOn(loop.Track) != loop)
        {
            Play(trigger);
        }
    }

    /// <summary>Plays a state from its beginning.</summary>
    public void Play(string state)
    {
        if (Mixer?.Set.Resolve(state) is ({ } clip, var prop))
        {
            Mixer.Play(clip.Track, clip, clip.Loops, prop);
        }
        else
        {
            Log.Warning($"{this} has no state '{state}'.");
        }
    }

    void IAnimated.Advance(float seconds)
    {
        if (Mixer is not { } mixer || _objects is null)
        {
            return;
        }

        mixer.Advance(seconds);
        mixer.Mix();
        for (var i = 0; i < _objects.Length; i++)
        {
            _objects[i].Apply(mixer.Pose[i]);
        }
    }

    protected override void OnEnable()
    {
        _runner.Animated.Add(this);
        _mixer ??= Connect();
    }

    protected override void OnDisable() => _runner.Animated.Remove(this);

    private ClipMixer? Connect()
    {
        _rig = Get<Rig>();
        if (_rig?.Skeleton is not null)
        {
            _mixer = _rig.Mixer;
        }
        else if (Clips is not null)
        {
            var targets = Clips.Targets.Select(path => path == "self" ? Owner : Owner.Require(path));
            _objects = [.. targets.Select(target => new AnimatedObject(target))];
            _mixer = new ClipMixer(Clips);
        }
        else
        {
            return null;
        }

        _mixer.Speed = _speed;
        if (InitialState is not null)
        {
            Play(InitialState);
        }

        return _mixer;
    }
}
