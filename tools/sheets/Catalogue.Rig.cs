/*
 * Photographs live figures for the catalogue: the effects at several moments, and the moods and
 * gestures of the shared story steps as one still each. For a step, Act follows its recipe down to
 * triggers, effects and sounds; DrawRig then creates a figure with those triggers, puts the
 * effects on it, runs the host to Act's telling moment, takes the picture and destroys the figure.
 * Host and camera are shared, so each figure must be gone before the next is shot. Sizes are in
 * design pixels, and are divided by Screen.PixelsPerUnit where they reach the scene.
 */
using System.Text.RegularExpressions;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;
using SkiaSharp;

namespace Brambleway.Sheets;

internal sealed partial class Catalogue
{
    private const float FigureHeight = 290;
    private const float RigScale = 0.5f;
    private const string Who = "$who";

    // As high above the head's bone as a story puts what is "on" a figure.
    private const float NeckToCrown = 105;

    private static readonly Rect FigureView = new(-190, -30, 380, 500);
    /// <summary>
    /// These must rise, since each run covers just the time since the last shot: 0.25, then 0.35,
    /// then 0.6 s.
    /// </summary>
    private static readonly double[] EffectMoments = [0.25, 0.6, 1.2];

    private Camera? _camera;

    /// <summary>
    /// Made on first use and then kept. The half height given here holds only until Photograph sets
    /// its own.
    /// </summary>
    private Camera Camera => _camera ??= _host.Create("""
        position: [0, 0, -10]
        Camera: { halfHeight: 2, background: "#eef4f4" }
        """).Require<Camera>();

    /// <summary>Every effect on a figure's head at three moments, under what its own file says of it.</summary>
    private void DrawEffects()
    {
        using var gallery = new Gallery();
        gallery.Heading("effects: effect NAME on WHO follows the head; effect NAME at PLACE stays put");
        using var font = gallery.Font(Gallery.NoteSize);
        using var ink = new SKPaint { Color = Gallery.Faint, IsAntialias = true };
        foreach (var effect in NamesIn("Particles/", ".yaml"))
        {
            var figure = Create(ForScale, "idle");
            PutOn(figure, effect);
            var size = FigureView.Size * RigScale;
            using var strip = SKSurface.Create(new SKImageInfo((int)(size.X + 3) * EffectMoments.Length, (int)size.Y));
            strip.Canvas.Clear(SKColors.White);
            var played = 0.0;
            foreach (var (index, moment) in EffectMoments.Index())
            {
                Run(moment - played);
                played = moment;
                using var texture = Photograph(FigureView, RigScale);
                using var picture = ImageOf(texture);
                var left = index * (size.X + 3);
                strip.Canvas.DrawImage(picture, left, 0, SKSamplingOptions.Default);
                strip.Canvas.DrawText($"{moment:0.##} s", left + 8, 20, SKTextAlign.Left, font, ink);
            }

            figure.DestroyNow();
            var about = Resources.Library.FindFile($"Particles/{effect}.yaml")!.ReadText().Split('\n')[0];
            gallery.Add(strip.Snapshot(), effect, about.StartsWith('#') ? about.TrimStart('#', ' ') : "");
        }

        gallery.Save(PathOf("effects"));
    }

    /// <summary>The moods and gestures of the shared steps, each as the words that a story writes.</summary>
    private void DrawRig()
    {
        var recipes = Resources.Require<DataNode>("Stories/Steps").AsMap().Entries
            .ToDictionary(entry => entry.Name, entry => entry.Value.AsText());
        // A look- clip counts as a mood even without a recipe: one called look-happy becomes "$who
        // is happy", and the Union below drops it if a recipe has that heading already.
        var faces = Resources.Require<Skeleton>("rigs/Figure/Skeleton").Clips.Clips
            .Select(clip => clip.Name).Where(name => name.StartsWith("look-")).Select(name => $"{Who} is {name[5..]}");
        var moods = recipes.Keys.Where(heading => MoodHeading().IsMatch(heading)).Union(faces);
        var gestures = recipes.Keys.Where(heading => GestureHeading().IsMatch(heading));

        // A figure that falls over lies across most of a cell.
        foreach (var (title, headings, seen) in new[]
            {
                ("moods", moods, FigureView with { X = -140, Width = 280 }),
                ("gestures", gestures, FigureView with { X = -220, Width = 440 }),
            })
        {
            using var gallery = new Gallery();
            gallery.Heading($"{title}, as a story writes them; the line below is what the step does");
            foreach (var heading in headings)
            {
                var act = new Act();
                act.Expand(heading, recipes);
                // A step that comes down to sounds or put props alone has nothing that a still
                // could show, so it gets no cell.
                if (act.Triggers.Count == 0 && act.Effects.Count == 0)
                {
                    continue;
                }

                var figure = Create(ForScale, string.Join(' ', act.Triggers));
                act.Effects.ForEach(effect => PutOn(figure, effect));

                Run(act.TellingMoment);
                using var picture = Photograph(seen, RigScale);
                gallery.Add(picture, heading.Replace(Who, ForScale), act.ToString());
                figure.DestroyNow();
            }

            gallery.Save(PathOf(title));
        }
    }

    private static SceneObject Create(string figure, string triggers)
    {
        var created = Resources.Require<Template>("rigs/Cast/" + figure).Create();
        var animator = created.Require<Animator>();
        // The triggers are an empty text when a step has only effects; without the option, Split
        // would answer one empty entry and Trigger would be called with it.
        Array.ForEach(triggers.Split(' ', StringSplitOptions.RemoveEmptyEntries), animator.Trigger);
        return created;
    }

    /// <summary>Starts an effect on a figure's head, where a story's `effect NAME on WHO` would.</summary>
    private static void PutOn(SceneObject figure, string effect)
    {
        var made = Resources.Require<Template>("Particles/" + effect).Create(figure.Require("EffectNode"));
        // The height grows with the figure's size, so that the effect fits small and tall figures
        // alike: at size 0.8 it is 84 design pixels above the node.
        made.LocalPosition = new Vector3(0, NeckToCrown * figure.Require<Rig>().Size / Screen.PixelsPerUnit, 0);
    }

    /// <summary>A figure at the props' scale, its feet on the same line as theirs.</summary>
    private Texture Figure(string figure, string triggers, double seconds, float top, float bottom)
    {
        var created = Create(figure, triggers);
        Run(seconds);
        // The padding turned back into design pixels, 10 / 0.6 or about 16.7, so that it comes out
        // 10 pixels wide in the picture, as in PropCell.
        var margin = PropPadding / PropScale;
        var picture = Photograph(
            Rect.FromCorners(new Vector2(-80 - margin, bottom - margin), new Vector2(80 + margin, top + margin)),
            PropScale);
        created.DestroyNow();
        return picture;
    }

    private void Run(double seconds)
    {
        // At least one frame, so that a time of 0 still steps once and does not divide by 0.
        var frames = Math.Max((int)Math.Ceiling(seconds * 60), 1);
        _host.FrameLength = seconds / frames;
        _host.Step(frames);
    }

    /// <summary>What the camera sees of a rectangle of design pixels, at so many pixels to one of them.</summary>
    private Texture Photograph(Rect seen, float scale)
    {
        // The picture has the rectangle's proportions, so setting the camera by height alone fits
        // the width too: FigureView at 0.5 gives 190 by 250 pixels, with the camera centred on (0,
        // 220).
        var picture = new Texture((int)MathF.Round(seen.Width * scale), (int)MathF.Round(seen.Height * scale));
        Camera.HalfHeight = seen.Height / 2 / Screen.PixelsPerUnit;
        Camera.Owner.LocalPosition = new Vector3(seen.Center / Screen.PixelsPerUnit, -10);
        Camera.Target = picture;
        Camera.Render();
        // The callers dispose the picture while the camera lives on, so the camera must let go of
        // it first.
        Camera.Target = null;
        return picture;
    }

    [GeneratedRegex(@"^\$who is [a-z-]+$")]
    private static partial Regex MoodHeading();

    /// <summary>
    /// No further $ or digit may follow, so a step with a second name to fill in is not taken for a
    /// gesture.
    /// </summary>
    [GeneratedRegex(@"^\$who (?!is )[a-z -]+$")]
    private static partial Regex GestureHeading();

    /// <summary>
    /// Cuts off the wait, so that "after 0.5 $who does wave" is read as "$who does wave".
    /// </summary>
    [GeneratedRegex(@"^after [0-9.]+ ")]
    private static partial Regex Delay();

    /// <summary>
    /// What a mood or gesture makes one figure do, found by following the shared steps down to the clips, effects
    /// and sounds that they name. Steps that move, speak or put up props are left out: a still cannot show them.
    /// </summary>
    private sealed class Act
    {
        public List<string> Triggers { get; } = [];

        public List<string> Effects { get; } = [];

        private List<string> Sounds { get; } = [];

        /// <summary>What the still leaves out.</summary>
        private List<string> Unseen { get; } = [];

        public double TellingMoment
        {
            get
            {
                var clips = Resources.Require<Skeleton>("rigs/Figure/Skeleton").Clips.Clips;
                // Only triggers that name a clip on track 0 set the time, and the latest of their
                // moments counts. Without any it is 0.5 s, and an effect raises it to at least 0.6
                // s: a loop of 2 s gives 0.9 s with or without one.
                var moments = Triggers.Select(trigger => clips.FirstOrDefault(clip => clip.Name == trigger))
                    .OfType<Clip>().Where(clip => clip.Track == 0)
                    .Select(clip => clip.Duration * (clip.Loops || clip.Then is not null ? 0.45 : 1));
                return Math.Max(moments.DefaultIfEmpty(0.5).Max(), Effects.Count > 0 ? 0.6 : 0);
            }
        }

        public void Expand(string step, Dictionary<string, string> recipes, int depth = 0)
        {
            // Recipes lead on to other recipes, and could do so in a circle; this ends the descent
            // once depths 0 to 8 are used up.
            if (depth > 8)
            {
                return;
            }

            // Skips the 8 characters of "$who is ", so "$who is happy" gives look-happy. A recipe
            // with that heading goes before the face, and a phrase of several words is not a face.
            var face = step.StartsWith($"{Who} is ") ? $"look-{step[(Who.Length + 4)..]}" : null;
            if (recipes.TryGetValue(step, out var body))
            {
                foreach (var part in body.Split('\n', '&').Select(part => Delay().Replace(part.Trim(), "")))
                {
                    Take(part, recipes, depth);
                }
            }
            else if (face is not null && !face.Contains(' '))
            {
                Triggers.Add(face);
            }
        }

        public override string ToString() => string.Join(" · ", Triggers.Where(trigger => trigger != "idle")
            .Concat(Effects.Select(effect => $"effect {effect}")).Concat(Sounds.Select(sound => $"sound {sound}"))
            .Concat(Unseen));

        private void Take(string part, Dictionary<string, string> recipes, int depth)
        {
            var words = part.Split(' ');
            // Sounds aside, a case takes only parts about the placeholder figure, and the words
            // must fit exactly: "put cup at table" goes to the default. There the part is looked
            // up as a heading, $who included, and if it is neither recipe nor face it is dropped
            // silently.
            switch (words)
            {
                case [Who, "does", var clip]:
                    Triggers.Add(clip);
                    break;
                case ["effect", var effect, "on" or "at", var place] when place.StartsWith(Who):
                    Effects.Add(effect);
                    break;
                case ["sound", var sound]:
                    Sounds.Add(sound);
                    break;
                case [Who, "brings", "out", var prop] when prop != "nothing":
                    Triggers.Add($"hold-{prop}");
                    break;
                case ["put", var prop, "at", var place] when place.StartsWith(Who):
                    Unseen.Add($"put {prop}");
                    break;
                default:
                    Expand(part, recipes, depth + 1);
                    break;
            }
        }
    }
}
