namespace Brambleway.Engine.Rigs;

/// <summary>Plays the clips of one layer, fading from wherever the clip before had got to.</summary>
internal sealed class LayerPlayer(ClipLayer layer, int targets)
{
    private const float MuteSeconds = 0.12f;

    private readonly Shift[] _current = new Shift[targets];
    private readonly Shift[] _before = new Shift[targets];
    private float _fadeLength;
    private float _strength = 1;
    private double _time;

    public ClipLayer Layer => layer;

    public Clip? Clip { get; private set; }

    public string? Prop { get; private set; }

    public bool Loops { get; private set; }

    /// <summary>Grows with every clip that its mixer begins.</summary>
    public int Turn { get; private set; }

    public bool IsOver => Clip is not null && !Loops && _time >= Clip.Duration;

    private bool Repeats => Loops || (Clip!.Timeline.Wraps && !IsOver);

    // Kept within one round, so that hours of looping cost no precision.
    private float Time => (float)(Loops && Clip!.Duration > 0 ? _time % Clip.Duration : _time);

    public void Begin(Clip? clip, bool loops, string? prop, int turn, bool fades)
    {
        _current.CopyTo(_before, 0);
        _fadeLength = !fades ? 0 : clip?.Blend ?? MuteSeconds;
        (Clip, Loops, Prop, Turn, _time) = (clip, loops, prop, turn, 0);
    }

    public void Advance(float seconds) => _time += seconds;

    /// <summary>Moves towards being muted, or heard again.</summary>
    public void Mute(bool muted, float seconds) =>
        _strength = NumberRange.ClampToUnit(_strength + ((muted ? -seconds : seconds) / MuteSeconds));

    public void LayOver(Span<Shift> pose)
    {
        var fading = _time < _fadeLength;
        if (Clip is null && !fading)
        {
            return;
        }

        Array.Clear(_current);
        Clip?.Timeline.Sample(Time, Repeats, _current);
        var share = fading ? Curve.Smooth.At((float)_time / _fadeLength) : 1;
        for (var i = 0; i < pose.Length; i++)
        {
            if (fading)
            {
                _current[i] = Shift.Mix(_before[i], _current[i], share);
            }

            var shift = _current[i] * _strength;
            pose[i] = (pose[i] * (1 - shift[Channel.Cover])) + shift;
        }
    }

    /// <summary>Puts its attachments in the slots that no more recent clip has claimed.</summary>
    public void Show(Span<string?> shown, Span<int> claims)
    {
        if (Clip is null)
        {
            return;
        }

        var key = Clip.Timeline.KeyAt(Time, Repeats);
        foreach (var (slot, names) in Clip.Timeline.Slots)
        {
            if (names[key] is { } name && (layer.OnTop || Turn >= claims[slot])
                && Array.IndexOf(layer.Spares, shown[slot]) < 0)
            {
                (shown[slot], claims[slot]) = (name, Turn);
            }
        }

        if (Prop is not null && layer.Props is { } props)
        {
            shown[props.Slot] = Prop;
        }
    }
}
