/*
 * Stages a take by running through its cues in order and looking each verb up in a table of
 * actions. The actions share a clock, a list of pieces and the current view, which describe the
 * set as it will be at that moment of the play, while the tasks they queue make it so later. The
 * curtain cue splits the timeline: what came before is the opening, what follows is the
 * performance. Direct then checks the last frame and returns both parts, with the length, the
 * complaints and the areas that figures occupy.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Graph;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>
/// Turns the cues of one take into graph tasks, keeping track of where everything will stand. It decides nothing
/// about the story: that was done when the take was chosen.
/// </summary>
/// <param name="scenery">The object under which everything is made that goes when the take does.</param>
internal sealed partial class Director(PictureStage stage, Take take, SceneObject scenery)
{
    private const float LandingSeconds = 0.35f;
    private const float SettlingSeconds = 0.1f;
    /// <summary>
    /// Veil and glows share this, so that they change together.
    /// </summary>
    private const float DimmingSeconds = 0.5f;

    private readonly Timeline _time = new();
    private readonly List<Piece> _pieces = [];
    private readonly List<(DataSource, string)> _blemishes = [];
    /// <summary>
    /// What the camera will show after the moves staged so far; bubbles, walks and "off" are
    /// reckoned from it.
    /// </summary>
    private Rect _view = stage.Panel.View;
    private string _backdrop = stage.Picture.Backdrop;
    /// <summary>
    /// Already past the cue being staged, so a search for the answer to a line starts at the cue
    /// after it.
    /// </summary>
    private int _next;
    /// <summary>
    /// Null until the curtain cue, which each take must have, since Direct hands this on as not
    /// null.
    /// </summary>
    private GraphTask? _opening;
    /// <summary>
    /// Until the curtain rises this is the least time to wait; afterwards it is the moment at which
    /// it rose.
    /// </summary>
    private float _curtain = SettlingSeconds;
    private SpriteView? _veil;
    private float _darkness;

    /// <summary>How each verb that is shown is staged.</summary>
    private static readonly Dictionary<Verb, Action<Director, Cue>> Staging = new()
    {
        [Verb.Fork] = (it, _) => it._time.Fork(),
        [Verb.Strand] = (it, _) => it._time.EndStrand(),
        [Verb.Join] = (it, _) => it._time.Join(),
        [Verb.Wait] = (it, cue) => it._time.Now += cue.Number("seconds"),
        [Verb.Curtain] = (it, _) => it.RaiseCurtain(),
        [Verb.Enter] = (it, cue) => it.Enter(cue),
        [Verb.Extra] = (it, cue) => it.BringOnExtra(cue),
        [Verb.Does] = (it, cue) => it.Trigger(it.FigureNamed(cue["who"]), cue["clip"]),
        [Verb.Says] = (it, cue) => it.Say(it.FigureNamed(cue["who"]), LineOf(cue), cue.Source),
        [Verb.Faces] = (it, cue) => it.Face(it.FigureNamed(cue["who"]), cue["place"], 1),
        [Verb.FacesAway] = (it, cue) => it.Face(it.FigureNamed(cue["who"]), cue["place"], -1),
        [Verb.Travels] = (it, cue) =>
            it.Travel(it.FigureNamed(cue["who"]), cue["place"], cue.Number("speed"), cue["gait"]),
        [Verb.PassesBehind] = (it, cue) => it.Pass(
            it.FigureNamed(cue["who"]), it.PieceNamed(cue["thing"]), cue.Number("speed"), cue["gait"], behind: true),
        [Verb.PassesInFront] = (it, cue) => it.Pass(
            it.FigureNamed(cue["who"]), it.PieceNamed(cue["thing"]), cue.Number("speed"), cue["gait"], behind: false),
        [Verb.Holds] = (it, cue) => it.Hold(it.FigureNamed(cue["who"]), it.FigureNamed(cue["who"]).Held = cue["prop"]),
        [Verb.BringsOut] = (it, cue) => it.Hold(it.FigureNamed(cue["who"]), cue["prop"]),
        [Verb.PutsAway] = (it, cue) => it.Hold(it.FigureNamed(cue["who"]), it.FigureNamed(cue["who"]).Held),
        [Verb.Wears] = (it, cue) =>
        {
            var figure = it.FigureNamed(cue["who"]);
            // Worn is set within the trigger's name, before Light reads it to see whether the cap
            // is lit.
            it.Trigger(figure, "wear-" + (figure.Worn = Words.PictureOf(cue["prop"])));
            it.Light(figure);
        },
        [Verb.DressesIn] = (it, cue) => it.Dress(it.FigureNamed(cue["who"]), cue["outfit"], cue.Source),
        [Verb.TurnsInto] = (it, cue) => it.Change(it.FigureNamed(cue["who"]), form: cue["figure"]),
        [Verb.SnapsOut] = (it, cue) => it.Change(it.FigureNamed(cue["who"])),
        [Verb.Put] = (it, cue) => it.Put(cue["prop"], cue["place"], cue["look"]),
        [Verb.Becomes] = (it, cue) =>
        {
            // A name that belongs to no prop is passed over without complaint.
            if (it.Find(cue["name"]) is Prop prop)
            {
                it.Swap(prop, cue["look"]);
            }
        },
        [Verb.IsGone] = (it, cue) =>
        {
            if (it.Find(cue["name"]) is Prop prop)
            {
                // The prop is only hidden and stays in the list, so a later cue can show it again.
                it.Show(prop, false);
            }
        },
        [Verb.Hide] = (it, cue) => it.Show(it.PieceNamed(cue["thing"]), false),
        [Verb.Show] = (it, cue) => it.Show(it.PieceNamed(cue["thing"]), true),
        [Verb.Moves] = (it, cue) => it.Move(
            it.PieceNamed(cue["thing"]), cue["place"], cue.Number("seconds"), Vocabulary.Curves[cue["curve"]], arc: 0),
        [Verb.Flies] = (it, cue) => it.Move(
            it.PieceNamed(cue["thing"]), cue["place"], cue.Number("seconds"), Curve.Linear, arc: cue.Number("height")),
        [Verb.Turns] = (it, cue) => it.Turn(
            it.PieceNamed(cue["thing"]), cue.Number("degrees"), cue.Number("seconds"), Vocabulary.Curves[cue["curve"]]),
        [Verb.Scales] = (it, cue) => it.Resize(it.PieceNamed(cue["thing"]), cue.Number("scale"), cue.Number("seconds")),
        [Verb.Depth] = (it, cue) => it.SetDepth(it.PieceNamed(cue["thing"]), (int)cue.Number("depth")),
        [Verb.Swings] = (it, cue) => it.Swing((Prop)it.PieceNamed(cue["item"])),
        [Verb.Tumbles] = (it, cue) =>
            it.Tumble((Prop)it.PieceNamed(cue["item"]), new Vector2(cue.Number("across"), cue.Number("up"))),
        [Verb.EffectOn] = (it, cue) => it.EffectOn(it.FigureNamed(cue["who"]), cue["effect"]),
        [Verb.EffectAt] = (it, cue) => it.EffectAt(it.Locate(cue["place"], null), cue["effect"]),
        [Verb.Sound] = (it, cue) => it._time.Add(new PlayAudio { audioKey = cue["sound"] }),
        [Verb.Buzz] = (it, _) => it._time.Add(new PlayShake()),
        [Verb.Dark] = (it, cue) => it.Dim(cue.Number("darkness")),
        [Verb.Camera] = (it, cue) =>
            it.MoveCamera(it.Locate(cue["place"], null), cue.Number("closer"), cue.Number("seconds")),
        [Verb.Backdrop] = (it, cue) =>
        {
            // Set before anything else is staged, because Locate looks up backdrop places under
            // this name.
            it._backdrop = cue["backdrop"];
            it.Reveal(it.AddCover(Wardrobe.Backdrop(it._backdrop), Depths.Backdrop));
        },
        [Verb.Task] = (it, cue) => it._time.Add(
            RawTask.Make(cue["task"], cue["values"], cue.Source, name => it.Find(name)?.Node)),
    };

    /// <summary>
    /// Looked up by Verb.Id, so Verb.All must be in the order of the ids. A verb without staging
    /// gets null. This must stay below Staging, as static fields are initialised in the order they
    /// are written.
    /// </summary>
    private static readonly Action<Director, Cue>?[] StagingOf =
        [.. Verb.All.Select(verb => Staging.GetValueOrDefault(verb))];

    // While the picture is being set, things are simply there.
    private bool IsSetting => _opening is null && _time.Now == 0;

    /// <summary>Whether the director knows how to stage the verb.</summary>
    internal static bool Stages(Verb verb) => Staging.ContainsKey(verb);

    /// <summary>
    /// Blame for what belongs to the take as a whole and not to one cue: its last outcome, or the
    /// habits file if it has none.
    /// </summary>
    private DataSource OutcomeSource => take.Outcomes is [.., var last] ? last.Source : new("Stories/Habits.yaml", 1);

    /// <summary>
    /// Good for one call on each director, as the clock, the pieces and the place in the cues are
    /// not reset.
    /// </summary>
    public Performance Direct()
    {
        while (_next < take.Cues.Length)
        {
            var cue = take.Cues[_next++];
            // Verbs with no staging are skipped here.
            StagingOf[cue.Verb.Id]?.Invoke(this, cue);
        }

        // Extras and hidden figures may be out of view, so only visible figures in slots are
        // checked.
        foreach (var figure in _pieces.OfType<Figure>().Where(it => it is { Slot: not null, IsVisible: true }))
        {
            if (!_view.Contains(figure.Locate("head")))
            {
                Complain(OutcomeSource, $"{figure.Name} ends up out of sight.");
            }
        }

        CheckLastFrame();
        // Unlike the check above, this counts visible extras too.
        var occupied = _pieces.OfType<Figure>().Where(figure => figure.IsVisible)
            .SelectMany(figure => (Rect[])[figure.Bounds, figure.Hand]).ToList();
        // The length runs from the curtain: raised at 0.35 with the clock at 5.35, the performance
        // lasts 5 s.
        return new Performance(_opening!, _time.Cut(), _time.Now - _curtain, _blemishes, occupied);
    }

    private void RaiseCurtain()
    {
        // With no waiting in the opening the clock goes from 0 to 0.1, or to 0.35 if somebody
        // lands; an opening that took longer keeps its own time.
        _time.Now = _curtain = MathF.Max(_time.Now, _curtain);
        // Cutting here leaves the later tasks for the second cut in Direct. Setting _opening also
        // ends IsSetting.
        _opening = _time.Cut();
    }

    private void Dim(float darkness)
    {
        if (_veil is null)
        {
            _veil = AddCover(Resources.Require<Sprite>("Level/Furniture/veil"), Depths.Veil);
            (_veil.Fit, _veil.Size) = (SpriteFit.Sliced, Panel.Backdrop.Size.InUnits() + Vector2.One);
            // The veil is not revealed by a task like other covers; being clear hides it until it
            // fades in.
            _veil.Color = Color.White with { A = 0 };
        }

        // Copied before the loop below adds glows, since Glow gives new ones their own fade and
        // only the older ones need it here.
        var glowing = _glows.Values.ToList();
        // Must be set before Glow runs, which makes nothing at a darkness of 0 and fades towards
        // this value.
        _darkness = darkness;
        foreach (var light in _lights)
        {
            // Lights put up while the picture was bright have no glow yet and get one now; Glow
            // skips those that have.
            Glow(light);
        }

        foreach (var view in glowing.Prepend(_veil))
        {
            if (IsSetting)
            {
                view.Color = Color.White with { A = darkness };
            }
            else
            {
                // The clock stays put, so the next cue plays during the fade.
                _time.Add(new AlphaChange { TargetRender = view, TargetAlpha = darkness, ChangeTime = DimmingSeconds });
            }
        }
    }

    private void MoveCamera(Vector2 focus, float closer, float seconds)
    {
        var from = _view;
        _view = stage.Panel.ViewOf(focus, closer);
        // Bubbles are sized for the scale of the view, so any zoom ends them; after a plain pan,
        // those wholly in view stay.
        DropBubbles(speech =>
            _view.Size != from.Size || !_view.Contains(speech.Extent.Min) || !_view.Contains(speech.Extent.Max));
        // There is no camera to move: the set itself is scaled and shifted until the view fills
        // the panel.
        Animate(stage.Set, MotionProperty.Scale, stage.Panel.ScaleFor(_view).AsScale(), seconds);
        Animate(stage.Set, MotionProperty.Position, stage.Panel.ShiftFor(_view).AsPosition(), seconds);
        _time.Now += seconds;
    }

    /// <summary>
    /// The callback places the effect and turns it off as it is made; Reveal queues its start.
    /// </summary>
    private void EffectAt(Vector2 point, string effect) => Reveal(Wardrobe.Effect(effect).Create(scenery, made =>
    {
        (made.LocalPosition, made.Active) = (point.AsPosition(), false);
    }));

    private SpriteView AddCover(Sprite sprite, int depth) =>
        new SceneObject(sprite.Name, scenery) { LocalPosition = Panel.Backdrop.Center.AsPosition() }
            .Add(new SpriteView { Sprite = sprite, DrawOrder = depth });

    private void Reveal(Component made) => Reveal(made.Owner);

    private void Reveal(SceneObject made)
    {
        // Everything is made before the play begins, so it must be off until the clock reaches its
        // cue.
        made.Active = false;
        _time.Add(new SetActiveTask { AgentObject = made });
    }

    /// <summary>
    /// Only queues the motion; callers advance the clock themselves, which lets a glow move along
    /// with its piece.
    /// </summary>
    private void Animate(
        SceneObject node, MotionProperty property, Vector3 to, float seconds, Curve? curve = null, float arc = 0) =>
        _time.Add(new CurveMotionTask
        {
            AgentObject = node,
            Property = property,
            To = to,
            Seconds = seconds,
            Curve = curve ?? Curve.Smooth,
            Arc = new Vector2(0, arc).AsPosition(),
        });

    /// <summary>
    /// A complaint does not stop the staging; all are handed over with the performance.
    /// </summary>
    private void Complain(DataSource source, string problem) => _blemishes.Add((source, problem));

    /// <summary>
    /// The latest piece of a name wins, which is how a prop put up again replaces the earlier one.
    /// </summary>
    private Piece? Find(string name) => _pieces.FindLast(piece => piece.Name == name);

    /// <summary>
    /// For cues whose piece must already be on; the mark silences the compiler and checks nothing
    /// at run time.
    /// </summary>
    private Piece PieceNamed(string name) => Find(name)!;

    /// <summary>
    /// The cast fails if the name belongs to a prop.
    /// </summary>
    private Figure FigureNamed(string name) => (Figure)PieceNamed(name);
}
