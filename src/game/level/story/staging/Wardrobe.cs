using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Script;

namespace Brambleway.Game.Level.Story.Staging;

/// <summary>Hands out the figures and props that stories name.</summary>
internal sealed class Wardrobe : Subsystem
{
    private readonly Dictionary<Template, (float Stature, string[] Skins)> _measures = [];
    private readonly Dictionary<(Template, string), Build> _builds = [];

    public static Template Figure(string name) => Resources.Require<Template>(Vocabulary.Figures + name);

    public static Sprite Prop(string name) => Resources.Require<Sprite>(Vocabulary.Props + Words.PictureOf(name));

    public static Sprite Backdrop(string name) => Resources.Require<Sprite>(Vocabulary.Backdrops + name);

    public static Template Effect(string name) => Resources.Require<Template>(Vocabulary.Effects + name);

    /// <summary>Has workers draw all that a story can show, so that no drop waits for a picture.</summary>
    public static void Prepare(Plot plot)
    {
        if (World.Get<Renderer>().Output is null)
        {
            return;
        }

        HashSet<(string Name, float Zoom)> figures = [], props = [];
        foreach (var take in plot.Takes)
        {
            var zoom = plot.Story.Pictures[take.Picture].Zoom;
            foreach (var cue in take.Cues)
            {
                for (var i = 0; i < cue.Verb.Kinds.Length; i++)
                {
                    var wanted = cue.Verb.Kinds[i] switch
                    {
                        WordKind.Figure => figures,
                        WordKind.Prop => props,
                        _ => null,
                    };
                    wanted?.Add((cue.Words[i], zoom));
                }
            }
        }

        foreach (var (name, zoom) in figures)
        {
            Rig.Prepare(Figure(name), zoom);
        }

        foreach (var (name, zoom) in props.Where(prop => prop.Name != Words.Nothing))
        {
            Prop(name).Prepare(zoom);
        }
    }

    /// <summary>How large the figure is drawn.</summary>
    public static float StatureOf(Template figure) => World.Get<Wardrobe>().Measure(figure).Stature;

    public static bool HasSkin(string figure, string skin) =>
        World.Get<Wardrobe>().Measure(Figure(figure)).Skins.Contains(skin);

    /// <summary>The skin in which a form, such as the frog, shows who it was; empty if it has none.</summary>
    public static string SkinFor(string actor, string form) => HasSkin(form, actor) ? actor : "";

    /// <summary>How the figure is drawn in a skin ("" for its first) while it stands holding something.</summary>
    public static Build BuildOf(Template figure, string skin) => World.Get<Wardrobe>().MeasureBuild(figure, skin);

    private Build MeasureBuild(Template figure, string skin)
    {
        if (_builds.TryGetValue((figure, skin), out var build))
        {
            return build;
        }

        var workshop = new SceneObject { Active = false };
        var made = figure.Create(workshop);
        var rig = made.Require<Rig>();
        if (rig.SkinNamed(skin) is { } dressed)
        {
            rig.Skin = dressed;
        }

        rig.ResetSlots();
        Rect? trunk = null;
        foreach (var slot in rig.Slots.Where(slot => slot.Name.StartsWith("Body_", StringComparison.Ordinal)))
        {
            if (slot.Attachment?.Sprite?.Bounds is { Width: > 0 } part)
            {
                trunk = trunk is { } so ? so.Including(part.Min).Including(part.Max) : part;
            }
        }

        // The hand is where the arm, raised to carry, holds a prop up.
        made.Require<Animator>().Play("holding");
        rig.RefreshPose();
        var hand = rig.JointPosition(rig.Skeleton.BoneIndex("prop")) / Sprite.UnitsPerPixel;
        workshop.DestroyNow();
        var body = trunk ?? default;
        return _builds[(figure, skin)] = new Build(new Rect(body.Min * rig.Size, body.Size * rig.Size), hand);
    }

    private (float Stature, string[] Skins) Measure(Template figure)
    {
        if (!_measures.TryGetValue(figure, out var measures))
        {
            // Under an inactive parent nothing in the template wakes.
            var workshop = new SceneObject { Active = false };
            var rig = figure.Create(workshop).Require<Rig>();
            _measures[figure] = measures = (rig.Size, [.. rig.Outfits.Keys]);
            workshop.DestroyNow();
        }

        return measures;
    }
}

/// <summary>A figure's parts as drawn facing right, in design pixels from its feet, at its own size.</summary>
/// <param name="Trunk">Its body, without head, arms or legs.</param>
/// <param name="Hand">Where what it holds stands, as its arm carries it.</param>
internal readonly record struct Build(Rect Trunk, Vector2 Hand);
