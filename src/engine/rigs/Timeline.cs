using Brambleway.Engine.Tweens;

namespace Brambleway.Engine.Rigs;

/// <summary>The keys of a clip: what each bone does and each slot shows over time.</summary>
/// <param name="times">When the keys fall, rising from 0.</param>
/// <param name="eases">How each key is reached; null for a smooth curve through its neighbours.</param>
/// <param name="wraps">Whether the last key is the first one again.</param>
internal sealed class Timeline(float[] times, Ease?[] eases, bool wraps)
{
    private readonly List<(int Target, float Lag, Shift[] Values, Shift[] Slopes)> _bones = [];

    public float Length => times[^1];

    public bool Wraps => wraps;

    /// <summary>For each slot the attachment at every key; null where the clip leaves the slot to others.</summary>
    public List<(int Slot, string?[] Shown)> Slots { get; } = [];

    public void AddBone(int target, float lag, Shift[] values)
    {
        var last = values.Length - 1;
        var slopes = new Shift[values.Length];
        for (var key = 1; key < last; key++)
        {
            slopes[key] = Shift.SlopeBetween(SpeedAfter(key - 1), SpeedAfter(key));
        }

        if (wraps)
        {
            slopes[0] = slopes[last] = Shift.SlopeBetween(SpeedAfter(last - 1), SpeedAfter(0));
        }

        _bones.Add((target, lag, values, slopes));

        Shift SpeedAfter(int key) => (values[key + 1] - values[key]) * (1 / (times[key + 1] - times[key]));
    }

    public void Sample(float time, bool repeats, Span<Shift> pose)
    {
        foreach (var (target, lag, values, slopes) in _bones)
        {
            var local = Place(time - lag, repeats);
            var key = KeyBefore(local);
            if (key == times.Length - 1)
            {
                pose[target] = values[key];
                continue;
            }

            var span = times[key + 1] - times[key];
            var t = (local - times[key]) / span;
            pose[target] = eases[key + 1] is { } ease
                ? Shift.Mix(values[key], values[key + 1], ease.At(t))
                : Shift.Mix(values[key], values[key + 1], t * t * (3 - (2 * t)))
                    + (((slopes[key] * (1 - t)) - (slopes[key + 1] * t)) * (span * t * (1 - t)));
        }
    }

    public int KeyAt(float time, bool repeats) => KeyBefore(Place(time, repeats));

    private float Place(float time, bool repeats) =>
        repeats && Length > 0 ? NumberRange.Wrap(time, Length) : Math.Clamp(time, 0, Length);

    private int KeyBefore(float time)
    {
        var key = times.Length - 1;
        while (key > 0 && times[key] > time)
        {
            key--;
        }

        return key;
    }
}
