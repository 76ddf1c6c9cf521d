/*
 * Turns a clip's data into a Timeline in two passes. Read walks the keys in order, starting each
 * as a copy of the one before, and Apply writes the changes into it, calling itself through
 * ApplyPoses for named poses. Assemble then turns the list of whole keys around, into one row of
 * values for each bone and slot. Poses, slot groups and lags come from the shared map.
 */
using System.Globalization;
using Brambleway.Engine.Tweens;

namespace Brambleway.Engine.Rigs;

/// <summary>Reads a clip's keys. Each key changes what it names and keeps the rest of the key before.</summary>
internal sealed class TimelineReader(ClipSet set, DataMap shared, DataBinder binder)
{
    // Stretching keeps the bulk about the same: what grows taller grows thinner.
    private const float Thinning = 0.7f;

    public Timeline Read(DataMap clip, bool additive)
    {
        // There is a key at 0 even if the clip names none, so a timeline has at least one key and
        // starts from rest.
        List<Key> keys = [new Key(0, null, [], [])];
        foreach (var data in (clip["keys"]?.AsList().AsEnumerable() ?? []).Select(key => key.AsMap()))
        {
            var time = data["at"]?.AsFloat() ?? 0;
            // Time 0 is let through while the opening key stands alone, since such data fills in
            // that key. After a key at 0.5, another at 0.5 or 0 is refused, as is a negative time.
            if (time <= keys[^1].Time && (time != 0 || keys.Count > 1))
            {
                throw data.Error("a key must come later than the one before it.");
            }

            if (time > 0)
            {
                var ease = data["ease"] is { } name ? binder.Bind<Ease?>(name) : null;
                // The dictionaries are copied, or changes to this key would reach back into the
                // one before.
                keys.Add(new Key(time, ease, new(keys[^1].Bones), new(keys[^1].Slots)));
            }

            Apply(data, keys[^1]);
        }

        if (clip["loop"] is { } loop)
        {
            var length = loop.AsFloat();
            if (length <= 0 || length < keys[^1].Time)
            {
                throw loop.Expected("a length that takes in the last key");
            }

            if (length > keys[^1].Time)
            {
                // Closes the loop with the opening key's values: keys at 0 and 0.4 with a loop of
                // 1 gain a third at 1, reached by a smooth curve.
                keys.Add(keys[0] with { Time = length });
            }
        }

        return Assemble(keys, wraps: clip["loop"] is not null, additive);
    }

    private Timeline Assemble(List<Key> keys, bool wraps, bool additive)
    {
        var timeline = new Timeline([.. keys.Select(key => key.Time)], [.. keys.Select(key => key.Ease)], wraps);
        foreach (var bone in keys.SelectMany(key => key.Bones.Keys).Distinct())
        {
            // A bone named in any key gets a value at all of them, at rest where a key lacks it.
            // Cover is 1 unless the clip is additive, so that it replaces lower layers.
            timeline.AddBone(
                ClipSet.IndexIn(set.Targets, bone),
                shared["lag"]?.AsMap()[bone]?.AsFloat() ?? 0,
                [.. keys.Select(key => key.Bones.GetValueOrDefault(bone).With(Channel.Cover, additive ? 0 : 1))]);
        }

        foreach (var slot in keys.SelectMany(key => key.Slots.Keys).Distinct())
        {
            timeline.Slots.Add(
                (ClipSet.IndexIn(set.Slots, slot), [.. keys.Select(key => key.Slots.GetValueOrDefault(slot))]));
        }

        return timeline;
    }

    private void Apply(DataMap values, Key key)
    {
        // The value decides what a name means: a number moves a bone, as in "arm.x" or plain "arm"
        // for its turn, and other text fills a slot or group of slots.
        foreach (var (name, value) in values.Entries.Where(entry => entry.Name is not ("at" or "ease")))
        {
            if (name.Text == "pose")
            {
                ApplyPoses(value, key);
            }
            else if (float.TryParse(value.AsText(), CultureInfo.InvariantCulture, out var number))
            {
                var parts = name.Text.Split('.', 2);
                key.Bones[parts[0]] =
                    Set(key.Bones.GetValueOrDefault(parts[0]), parts.ElementAtOrDefault(1), number, name);
            }
            else
            {
                foreach (var slot in shared["slotGroups"]?.AsMap()[name.Text]?.AsList().AsEnumerable() ?? [name])
                {
                    key.Slots[slot.AsText()] = value.AsText();
                }
            }
        }
    }

    private void ApplyPoses(DataNode names, Key key)
    {
        foreach (var name in names.AsText().Split(' '))
        {
            // Names apply from left to right, so "rest" drops all that was inherited or set before
            // it, and poses after it start clean.
            if (name == "rest")
            {
                key.Bones.Clear();
                key.Slots.Clear();
            }
            else
            {
                Apply(shared["poses"]?.AsMap()[name]?.AsMap() ?? throw names.Error($"there is no pose '{name}'."), key);
            }
        }
    }

    /// <summary>
    /// Shift keeps sizes as distance from 1, so "sx" 1.2 is stored as 0.2. "stretch" is already
    /// such a distance: 0.1 gives a height of 1.1 and a width of 0.93.
    /// </summary>
    private static Shift Set(Shift shift, string? property, float value, DataNode source) => property switch
    {
        null => shift.With(Channel.Turn, value),
        "x" => shift.With(Channel.X, value),
        "y" => shift.With(Channel.Y, value),
        "sx" => shift.With(Channel.Width, value - 1),
        "sy" => shift.With(Channel.Height, value - 1),
        "size" => shift.With(Channel.Width, value - 1).With(Channel.Height, value - 1),
        "stretch" => shift.With(Channel.Width, -value * Thinning).With(Channel.Height, value),
        "length" => shift.With(Channel.Length, value - 1),
        _ => throw source.Expected("a name alone, or with .x, .y, .sx, .sy, .size, .stretch or .length"),
    };

    private sealed record Key(
        float Time, Ease? Ease, Dictionary<string, Shift> Bones, Dictionary<string, string> Slots);
}
