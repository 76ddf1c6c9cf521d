using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>Checks that a take only speaks of figures and props that are in its picture.</summary>
internal static class Continuity
{
    public static void Check(Picture picture, Cue[] cues)
    {
        List<string> figures = [], props = [];
        foreach (var cue in cues)
        {
            var kinds = cue.Verb.Kinds;
            for (var i = 0; i < kinds.Length; i++)
            {
                var name = kinds[i] == WordKind.Place ? Place.Parse(cue.Words[i])!.Value.Thing : cue.Words[i];
                var expected = kinds[i] switch
                {
                    WordKind.Who when !figures.Contains(name!) => "a figure",
                    WordKind.Item when !props.Contains(name!) => "a prop",
                    WordKind.Thing or WordKind.Place
                        when name is not null && !figures.Contains(name) && !props.Contains(name) => "a figure or prop",
                    _ => null,
                };
                if (expected is not null)
                {
                    throw new DataException(
                        cue.Source,
                        $"expected {expected} that is in '{picture.Name}' when it shows " +
                        $"[{string.Join(", ", figures.Concat(props))}], found '{name}'.");
                }
            }

            if (cue.Verb == Verb.Enter)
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
                RawTask.Check(
                    cue["task"], cue["values"], cue.Source, name => figures.Contains(name) || props.Contains(name));
            }
        }
    }
}
