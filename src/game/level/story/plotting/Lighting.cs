using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Plotting;

/// <summary>
/// Follows one picture's darkness and its lights, to tell who can be seen. A light is a prop whose look ends in "-lit",
/// put in the picture, held by somebody (not only brought out for show) or worn; in a dark picture it shows whoever
/// stands within its reach.
/// </summary>
/// <remarks>Where things stand is reckoned across only: from the slots, and from where steps send them.</remarks>
internal sealed class Lighting
{
    /// <summary>From this darkness on, only lights show anybody.</summary>
    public const float DarkEnough = 0.5f;

    /// <summary>How far across a light shows somebody, in design lengths; its glow is drawn as wide.</summary>
    public const float Reach = 250;

    private const float Elbowroom = 225;

    private readonly Dictionary<string, float> _across = [];
    private readonly Dictionary<string, string> _looks = [];
    private readonly Dictionary<string, string> _worn = [];
    private readonly HashSet<string> _hidden = [];
    private float _darkness;
    private string _backdrop = "";

    public static bool IsLight(string? look) => look?.EndsWith("-lit", StringComparison.Ordinal) == true;

    public void Begin(Picture picture, string?[] figures, Facts facts)
    {
        (_darkness, _backdrop) = (0, picture.Backdrop);
        _across.Clear();
        _looks.Clear();
        _worn.Clear();
        _hidden.Clear();
        for (var slot = 0; slot < figures.Length; slot++)
        {
            if (figures[slot] is { } who)
            {
                _across[who] = picture.Spots[slot].Position.X;
                _looks[who] = facts[who, FactKind.Holding] ?? Words.Nothing;
                _worn[who] = facts[who, FactKind.Wearing] ?? Words.Nothing;
            }
        }
    }

    /// <summary>Takes note of a step; true when it may have changed who is seen.</summary>
    public bool Note(Cue cue)
    {
        var verb = cue.Verb;
        if (verb == Verb.Dark)
        {
            _darkness = cue.Number("darkness");
        }
        else if (verb == Verb.Put)
        {
            (_across[cue["prop"]], _looks[cue["prop"]]) = (Across(cue["place"], 0), cue["look"]);
            _hidden.Remove(cue["prop"]);
        }
        else if (verb == Verb.Extra)
        {
            _across[cue["name"]] = Across(cue["place"], 0);
        }
        else if (verb == Verb.Holds)
        {
            _looks[cue["who"]] = cue["prop"];
        }
        else if (verb == Verb.Wears)
        {
            _worn[cue["who"]] = cue["prop"];
        }
        else if (verb == Verb.Becomes && _across.ContainsKey(cue["name"]))
        {
            _looks[cue["name"]] = cue["look"];
        }
        else if (verb == Verb.IsGone)
        {
            _hidden.Add(cue["name"]);
        }
        else if (verb == Verb.Hide)
        {
            _hidden.Add(cue["thing"]);
        }
        else if (verb == Verb.Show)
        {
            _hidden.Remove(cue["thing"]);
        }
        else if (verb == Verb.Travels)
        {
            _across[cue["who"]] = Across(cue["place"], _across.GetValueOrDefault(cue["who"]));
        }
        else if (verb == Verb.Moves || verb == Verb.Flies)
        {
            _across[cue["thing"]] = Across(cue["place"], _across.GetValueOrDefault(cue["thing"]));
        }
        else if (verb == Verb.Backdrop)
        {
            _backdrop = cue["backdrop"];
            return false;
        }
        else if (verb == Verb.PassesBehind || verb == Verb.PassesInFront)
        {
            var (who, thing) = (cue["who"], _across.GetValueOrDefault(cue["thing"]));
            _across[who] = thing + (Elbowroom * (thing < _across.GetValueOrDefault(who) ? -1 : 1));
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>The slots whose figures nobody can see, as bits.</summary>
    public int Unseen(string?[] figures)
    {
        if (_darkness < DarkEnough)
        {
            return 0;
        }

        var unseen = 0;
        for (var slot = 0; slot < figures.Length; slot++)
        {
            if (figures[slot] is { } who && !IsLit(_across.GetValueOrDefault(who)))
            {
                unseen |= 1 << slot;
            }
        }

        return unseen;
    }

    private bool IsLit(float across)
    {
        foreach (var (name, look) in _looks.Concat(_worn))
        {
            var near = MathF.Abs(_across.GetValueOrDefault(name) - across) <= Reach;
            if (near && IsLight(look) && !_hidden.Contains(name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where across a place is; a landmark such as "here" or "off" leaves the mover where it was.</summary>
    private float Across(string word, float unknown)
    {
        var (anchor, _, offset) = Place.Parse(word)!.Value;
        return anchor switch
        {
            null => offset.X,
            _ when _across.TryGetValue(anchor, out var thing) => thing + offset.X,
            _ when BackdropPlaces.Of(_backdrop).TryGetValue(anchor, out var place) => place.X + offset.X,
            _ => unknown,
        };
    }
}
