namespace Brambleway.Engine.Rigs;

/// <summary>Plays a clip on each layer of a set and mixes them into one pose.</summary>
internal sealed class ClipMixer
{
    private readonly LayerPlayer[] _players;
    private readonly int[] _claims;
    private readonly float _drift = World.Get<RigRunner>().NextDrift();
    private int _turn;

    public ClipMixer(ClipSet set)
    {
        Set = set;
        Pose = new Shift[set.Targets.Count];
        Shown = new string?[set.Slots.Count];
        _claims = new int[set.Slots.Count];
        _players = [.. set.Layers.Select(layer => new LayerPlayer(layer, Pose.Length))];
        Reset();
    }

    public ClipSet Set { get; }

    /// <summary>A shift for each of the set's targets.</summary>
    public Shift[] Pose { get; }

    /// <summary>An attachment name for each of the set's slots; null where no clip has a say.</summary>
    public string?[] Shown { get; }

    public float Speed { get; set; } = 1;

    /// <summary>Until its first frame nobody has seen a pose to fade from.</summary>
    public bool HasBegun { get; private set; }

    public Clip? ClipOn(int track) => _players[track].Clip;

    public void Play(int track, Clip? clip, bool loops, string? prop = null) =>
        _players[track].Begin(clip, loops, prop, ++_turn, HasBegun);

    public void Reset()
    {
        for (var track = 0; track < _players.Length; track++)
        {
            var layer = Set.Layers[track];
            var clip = layer.Starts is null ? null : Set.Find(layer.Starts);
            Play(track, clip, clip?.Loops ?? false);
            if (layer.Drifts && clip is not null)
            {
                _players[track].Advance(clip.Duration * _drift);
            }
        }
    }

    public void Advance(float seconds)
    {
        seconds *= Speed;
        foreach (var player in _players)
        {
            player.Advance(player.Layer.Drifts ? seconds * (0.85f + (0.3f * _drift)) : seconds);
            if (player.IsOver && player.Clip!.Then is { } name && Set.Find(name) is { } next)
            {
                Play(next.Track, next, next.Loops);
            }
        }

        var muted = 0;
        foreach (var player in _players)
        {
            muted |= player.Clip?.Mutes ?? 0;
        }

        for (var track = 0; track < _players.Length; track++)
        {
            _players[track].Mute((muted & (1 << track)) != 0, HasBegun ? seconds : 1);
        }

        HasBegun = true;
    }

    public void Mix()
    {
        Array.Clear(Pose);
        Array.Clear(Shown);
        Array.Clear(_claims);
        foreach (var player in _players)
        {
            player.LayOver(Pose);
            player.Show(Shown, _claims);
        }
    }
}
