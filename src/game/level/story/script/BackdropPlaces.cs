namespace Brambleway.Game.Level.Story.Script;

/// <summary>
/// The named places of the backdrops, such as the counter or the well, which steps can go to. They are written beside
/// each backdrop's picture, in "Backdrops/NAME.places.yaml", as a name and a point: "counter: 340,118".
/// </summary>
public sealed class BackdropPlaces : Subsystem
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, Vector2>> _places = [];

    /// <summary>A backdrop's places, in design lengths from the middle of its ground line.</summary>
    public static IReadOnlyDictionary<string, Vector2> Of(string backdrop) =>
        World.Get<BackdropPlaces>().Read(backdrop);

    private IReadOnlyDictionary<string, Vector2> Read(string backdrop)
    {
        if (_places.TryGetValue(backdrop, out var places))
        {
            return places;
        }

        var path = $"{Vocabulary.Backdrops}{backdrop}.places";
        var read = new Dictionary<string, Vector2>();
        if (Resources.Library.FindFile(path + ".yaml") is not null)
        {
            foreach (var entry in Resources.Require<DataNode>(path).AsMap().Entries)
            {
                read[entry.Name] = Place.Parse(entry.Value.AsText()) is { Anchor: null } place
                    ? place.Offset
                    : throw entry.Value.Expected("a point such as 120,40");
            }
        }

        return _places[backdrop] = read;
    }
}
