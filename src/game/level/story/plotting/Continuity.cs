/*
 * Walks through a take's cues in order, keeping the figures and props brought in so far and the
 * places of the current backdrop. Each cue's words are checked before the cue adds its own figure
 * or prop, so nothing can be spoken of before it is there. The first mismatch is thrown with the
 * cue's source. Names are not taken off the lists again, so what has come in counts until the end.
 */
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>Checks that a take only speaks of figures, props and places that are in its picture.</summary>
internal static class Continuity
{
    public static void Check(Picture picture, Cue[] cues)
    {
        List<string> figures = [], props = [];
        var places = BackdropPlaces.Of(picture.Backdrop);
        foreach (var cue in cues)
        {
            var kinds = cue.Verb.Kinds;
            for (var i = 0; i < kinds.Length; i++)
            {
                var place = kinds[i] == WordKind.Place ? Place.Parse(cue.Words[i]) : null;
                // Null for a place that names no thing; such a place needs nothing in the picture
                // and passes.
                var name = place is { } point ? point.Thing : cue.Words[i];
                var isThing = name is not null && (figures.Contains(name) || props.Contains(name));
                // A place may also lie on the backdrop, while the other kinds must have been
                // brought in by an earlier cue.
                var expected = kinds[i] switch
                {
                    WordKind.Who when !figures.Contains(name!) => "a figure",
                    WordKind.Item when !props.Contains(name!) => "a prop",
                    WordKind.Thing when !isThing => "a figure or prop",
                    WordKind.Place when name is not null && !isThing && !places.ContainsKey(name) =>
                        "a figure or prop",
                    _ => null,
                };
                if (expected is not null)
                {
                    var backdrop = kinds[i] == WordKind.Place
                        ? $", or a place of its backdrop [{Listed(places.Keys)}]"
                        : "";
                    throw new DataException(
                        cue.Source,
                        $"expected {expected} that is in '{picture.Name}' when it shows " +
                        $"[{Listed(figures.Concat(props))}]{backdrop}, found '{name}'.");
                }

                // Parts belong to figures and props only; a name found just among the backdrop's
                // places has none.
                if (place is { Part: { } part } && name is not null && !isThing)
                {
                    throw new DataException(cue.Source, $"the place '{name}' of the backdrop has no part '{part}'.");
                }
            }

            // A new backdrop replaces the places, but the figures and props stay.
            if (cue.Verb == Verb.Backdrop)
            {
                places = BackdropPlaces.Of(cue["backdrop"]);
            }
            else if (cue.Verb == Verb.Enter)
            {
                figures.Add(cue["who"]);
            }
            else if (cue.Verb == Verb.Extra)
            {
                figures.Add(cue["name"]);
            }
            else if (cue.Verb == Verb.Put)
            {
                props.Add(cue["prop"]);
            }
            else if (cue.Verb == Verb.Task)
            {
                // The task's names are tested against the lists as they stand at this cue.
                RawTask.Check(
                    cue["task"], cue["values"], cue.Source, name => figures.Contains(name) || props.Contains(name));
            }
        }
    }

    private static string Listed(IEnumerable<string> names) => string.Join(", ", names);
}
