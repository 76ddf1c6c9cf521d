/*
 * Renders the game's figures to contact sheets, saved as pictures in a folder. Draw checks the
 * names it is given, picks figures and clips by them, and writes motion strips, then tables of
 * poses, faces and props, then outfits. For each shot or run of shots a figure is created with its
 * triggers, stepped, photographed and destroyed. One host and one camera serve them all, so a
 * figure left alive would still be there for the pictures after it.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;

namespace Brambleway.Sheets;

/// <summary>Draws the cast in every clip, expression and outfit, and with things in hand and on head.</summary>
internal sealed class CastSheets : IDisposable
{
    private const string CastFolder = "rigs/Cast/";
    private const int FramesInStrip = 8;
    private const int StripsOnSheet = 6;

    /// <summary>What to hold in the clips that make no sense empty-handed.</summary>
    private static readonly Dictionary<string, string> PropFor = new()
    {
        ["carry"] = "pie",
        ["give"] = "pie",
        ["take"] = "letter",
        ["lift"] = "barrel",
        ["haul"] = "barrel",
        ["throw"] = "apple",
        ["eat"] = "bun",
        ["drink"] = "teacup",
        ["blow"] = "horn",
        ["cast"] = "wand",
        ["hammer"] = "hammer",
        ["read"] = "book",
        ["stir"] = "wand",
        ["sweep"] = "broom",
    };

    private static readonly string[] PropScenes =
    [
        "hold-pie", "hold-cake walk", "hold-coin-bag sneak", "hold-lantern-lit scared", "wear-crown",
        "wear-party-hat turn",
    ];

    private readonly SteppedHost _host = new();
    private readonly Camera _camera;

    private CastSheets() => _camera = _host.Create("""
        position: [0.2, 1.7, -10]
        Camera: { halfHeight: 2, background: "#e3f1f2" }
        """).Require<Camera>();

    public static void Draw(string folder, string[] names)
    {
        using var sheets = new CastSheets();
        var clips = Resources.Require<Skeleton>("rigs/Figure/Skeleton").Clips.Clips.ToList();
        var everybody = Resources.Library.Files.Where(file => file.Path.StartsWith(CastFolder))
            .Select(file => file.Path[CastFolder.Length..]).ToList();
        // A name may be a figure or a clip. What neither list holds stops the run before any sheet
        // is drawn, and only the first such name is reported.
        if (names.Except(everybody).Except(clips.Select(clip => clip.Name)).FirstOrDefault() is { } unknown)
        {
            throw new ArgumentException($"'{unknown}' is neither a figure nor a clip.");
        }

        var cast = Chosen(everybody, figure => figure);
        var moves = Chosen([.. clips.Where(clip => clip.Track == 0)], clip => clip.Name);
        foreach (var (page, onPage) in moves.Chunk(StripsOnSheet).Index())
        {
            var strips = new ContactSheet(FramesInStrip);
            foreach (var (row, clip) in onPage.Index())
            {
                // The figures take turns from strip to strip and on across the pages: with 4
                // figures, the first strip of the second page is number 6, and 6 % 4 picks the
                // third figure.
                sheets.AddStrip(strips, cast[((page * StripsOnSheet) + row) % cast.Count], clip);
            }

            strips.Save(Path.Combine(folder, $"motion-{page + 1}.png"));
        }

        var looks = clips.Select(clip => clip.Name).Where(name => name.StartsWith("look-"));
        Table("poses", moves.Select(clip => (TriggersFor(clip), TellingMoment(clip))));
        Table("faces", looks.Select(look => (look, 0.5)));
        Table("props", PropScenes.Select(scene => (scene, 0.5)));

        var outfits = new ContactSheet(FramesInStrip);
        cast.ForEach(figure => sheets.AddOutfits(outfits, figure));
        outfits.Save(Path.Combine(folder, "outfits.png"));

        // Names of one kind leave the other kind whole: naming just one figure draws it in all the
        // moves, and no names at all draw everybody in everything.
        List<T> Chosen<T>(List<T> all, Func<T, string> nameOf) =>
            all.FindAll(one => names.Contains(nameOf(one))) is { Count: > 0 } named ? named : all;

        void Table(string title, IEnumerable<(string Triggers, double Seconds)> rows)
        {
            // A small cast leaves room for more than one pose in a row: 3 figures give 8 / 3 = 2
            // sets in 6 columns, so 12 poses fit on a sheet. More than 8 figures still get one
            // set.
            var sideBySide = Math.Max(1, FramesInStrip / cast.Count);
            foreach (var (page, onPage) in rows.Chunk(StripsOnSheet * sideBySide).Index())
            {
                var table = new ContactSheet(cast.Count * sideBySide);
                foreach (var (triggers, seconds) in onPage)
                {
                    cast.ForEach(figure => sheets.AddStill(table, figure, triggers, seconds));
                }

                table.Save(Path.Combine(folder, $"{title}-{page + 1}.png"));
            }
        }
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A clip that loops or leads on to another is caught a little before its middle, others at
    /// their end: a loop of 2 s at 0.9 s, a single clip of 2 s at 2 s.
    /// </summary>
    private static double TellingMoment(Clip clip) => clip.Duration * (clip.Loops || clip.Then is not null ? 0.45 : 1);

    private static string TriggersFor(Clip clip) =>
        PropFor.TryGetValue(clip.Name, out var prop) ? $"hold-{prop} {clip.Name}" : clip.Name;

    private static SceneObject Create(string figure, string triggers)
    {
        var created = Resources.Require<Template>(CastFolder + figure).Create();
        Array.ForEach(triggers.Split(' '), created.Require<Animator>().Trigger);
        return created;
    }

    private void AddStrip(ContactSheet sheet, string figure, Clip clip)
    {
        var created = Create(figure, TriggersFor(clip));
        // The shots fall at the end of each eighth, never at 0: a clip of 0.8 s is seen at 0.1,
        // 0.2 and so on to 0.8, as one figure lives through them all.
        var interval = clip.Duration / FramesInStrip;
        for (var frame = 1; frame <= FramesInStrip; frame++)
        {
            Photograph(sheet, interval, $"{clip.Name} {frame * interval:0.00}");
        }

        created.DestroyNow();
    }

    private void AddStill(ContactSheet sheet, string figure, string triggers, double seconds)
    {
        var created = Create(figure, triggers);
        Photograph(sheet, seconds, triggers);
        created.DestroyNow();
    }

    private void AddOutfits(ContactSheet sheet, string figure)
    {
        var rig = Create(figure, "point").Require<Rig>();
        foreach (var skin in rig.Outfits.Keys)
        {
            rig.InitialSkin = skin;
            rig.Rebuild();
            Photograph(sheet, 0.5, $"{figure} {skin}");
        }

        rig.Owner.DestroyNow();
    }

    private void Photograph(ContactSheet sheet, double afterSeconds, string caption)
    {
        // Rounds the number of frames up and then shortens them to add up to the exact time: 0.09
        // s is 5.4 frames, so 6 of 0.015 s. The time must be above 0, or there are no frames to
        // divide by.
        var frames = (int)Math.Ceiling(afterSeconds * 60);
        _host.FrameLength = afterSeconds / frames;
        _host.Step(frames);

        using var picture = new Texture(220, 230);
        _camera.Target = picture;
        _camera.Render();
        _camera.Target = null;
        sheet.Add(picture, caption);
    }
}
