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
    private const float DimmingSeconds = 0.5f;

    private readonly Timeline _time = new();
    private readonly List<Piece> _pieces = [];
    private readonly List<string> _blemishes = [];
    private Rect _view = stage.Panel.View;
    private int _next;
    private GraphTask? _opening;
    private float _curtain = SettlingSeconds;
    private SpriteView? _veil;

    // While the picture is being set, things are simply there.
    private bool IsSetting => _opening is null && _time.Now == 0;

    private DataSource OutcomeSource => take.Outcomes is [.., var last] ? last.Source : new("Stories/Habits.yaml", 1);

    public Performance Direct()
    {
        while (_next < take.Cues.Length)
        {
            Direct(take.Cues[_next++]);
        }

        foreach (var figure in _pieces.OfType<Figure>().Where(it => it is { Slot: not null, IsVisible: true }))
        {
            if (!_view.Contains(figure.Locate("head")))
            {
                Complain(OutcomeSource, $"{figure.Name} ends up out of sight.");
            }
        }

        return new Performance(_opening!, _time.Cut(), _time.Now - _curtain, _blemishes);
    }

    private void Direct(Cue cue)
    {
        switch (cue.Verb)
        {
            case Verb.Fork: _time.Fork(); break;
            case Verb.Strand: _time.EndStrand(); break;
            case Verb.Join: _time.Join(); break;
            case Verb.Wait: _time.Now += cue.Number(0); break;
            case Verb.Curtain: RaiseCurtain(); break;
            case Verb.Enter: Enter(cue); break;
            case Verb.Extra: BringOnExtra(cue); break;
            case Verb.Does: Trigger(Who(cue[0]), cue[1]); break;
            case Verb.Says: Say(Who(cue[0]), LineOf(cue), cue.Source); break;
            case Verb.Faces: Face(Who(cue[0]), cue[1], 1); break;
            case Verb.FacesAway: Face(Who(cue[0]), cue[1], -1); break;
            case Verb.Travels: Travel(Who(cue[0]), cue[1], cue.Number(2), cue[3]); break;
            case Verb.Holds: Hold(Who(cue[0]), Who(cue[0]).Held = cue[1]); break;
            case Verb.BringsOut: Hold(Who(cue[0]), cue[1]); break;
            case Verb.PutsAway: Hold(Who(cue[0]), Who(cue[0]).Held); break;
            case Verb.Wears: Trigger(Who(cue[0]), "wear-" + (Who(cue[0]).Worn = Words.PictureOf(cue[1]))); break;
            case Verb.DressesIn: Dress(Who(cue[0]), cue[1], cue.Source); break;
            case Verb.TurnsInto: Change(Who(cue[0]), form: cue[1]); break;
            case Verb.SnapsOut: Change(Who(cue[0])); break;
            case Verb.Put: Put(cue[0], cue[1], look: cue.Words.ElementAtOrDefault(2) ?? cue[0]); break;
            case Verb.Becomes when Find(cue[0]) is Prop prop: Swap(prop, cue[1]); break;
            case Verb.IsGone when Find(cue[0]) is Prop prop: Show(prop, false); break;
            case Verb.Hide or Verb.Show: Show(Thing(cue[0]), cue.Verb == Verb.Show); break;
            case Verb.Moves: Move(Thing(cue[0]), cue[1], cue.Number(2), Vocabulary.Curves[cue[3]], arc: 0); break;
            case Verb.Flies: Move(Thing(cue[0]), cue[1], cue.Number(2), Curve.Linear, arc: cue.Number(3)); break;
            case Verb.Turns: Turn(Thing(cue[0]), cue.Number(1), cue.Number(2), Vocabulary.Curves[cue[3]]); break;
            case Verb.Scales: Resize(Thing(cue[0]), cue.Number(1), cue.Number(2)); break;
            case Verb.Depth: SetDepth(Thing(cue[0]), (int)cue.Number(1)); break;
            case Verb.Swings: Swing((Prop)Thing(cue[0])); break;
            case Verb.Tumbles: Tumble((Prop)Thing(cue[0]), new Vector2(cue.Number(1), cue.Number(2))); break;
            case Verb.EffectOn: EffectOn(Who(cue[1]), cue[0]); break;
            case Verb.EffectAt: EffectAt(Locate(cue[1], null), cue[0]); break;
            case Verb.Sound: _time.Add(new PlayAudio { audioKey = cue[0] }); break;
            case Verb.Buzz: _time.Add(new PlayShake()); break;
            case Verb.Dark: Dim(cue.Number(0)); break;
            case Verb.Camera: MoveCamera(Locate(cue[0], null), cue.Number(1), cue.Number(2)); break;
            case Verb.Backdrop: Reveal(AddCover(Wardrobe.Backdrop(cue[0]), Depths.Backdrop)); break;
            case Verb.Task: _time.Add(RawTask.Make(cue[0], cue[1], cue.Source, name => Find(name)?.Node)); break;
        }
    }

    private void RaiseCurtain()
    {
        _time.Now = _curtain = MathF.Max(_time.Now, _curtain);
        _opening = _time.Cut();
    }

    private void Dim(float darkness)
    {
        if (_veil is null)
        {
            _veil = AddCover(Resources.Require<Sprite>("Level/Furniture/veil"), Depths.Veil);
            (_veil.Fit, _veil.Size) = (SpriteFit.Sliced, Panel.Backdrop.Size.InUnits() + Vector2.One);
            _veil.Color = Color.White with { A = 0 };
        }

        if (IsSetting)
        {
            _veil.Color = Color.White with { A = darkness };
        }
        else
        {
            _time.Add(new AlphaChange { TargetRender = _veil, TargetAlpha = darkness, ChangeTime = DimmingSeconds });
        }
    }

    private void MoveCamera(Vector2 focus, float closer, float seconds)
    {
        var from = _view;
        _view = stage.Panel.ViewOf(focus, closer);
        DropBubbles(speech =>
            _view.Size != from.Size || !_view.Contains(speech.Extent.Min) || !_view.Contains(speech.Extent.Max));
        Animate(stage.Set, MotionProperty.Scale, stage.Panel.ScaleFor(_view).AsScale(), seconds);
        Animate(stage.Set, MotionProperty.Position, stage.Panel.ShiftFor(_view).AsPosition(), seconds);
        _time.Now += seconds;
    }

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
        made.Active = false;
        _time.Add(new SetActiveTask { AgentObject = made });
    }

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

    private void Complain(DataSource source, string problem) => _blemishes.Add($"{source}: {problem}");

    private Piece? Find(string name) => _pieces.FindLast(piece => piece.Name == name);

    private Piece Thing(string name) => Find(name)!;

    private Figure Who(string name) => (Figure)Thing(name);
}
