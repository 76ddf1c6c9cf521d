/*
 * Checks that recorded pictures survive in a cache folder, and that stale, damaged or half-written
 * entries do no harm. Some tests call Keep and Find on a store directly. Others go through Draw,
 * which starts a new Studio on the same folder each time, so that what one call leaves on disk is
 * there for the next. The folder belongs to the test and goes with it.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Pictures;
using SkiaSharp;
using static Brambleway.Engine.Tests.Drawing.Studio;

namespace Brambleway.Engine.Tests.Drawing;

public sealed class RecordingStoreTests : IDisposable
{
    private readonly TempFolder _cache = new();

    public void Dispose() => _cache.Dispose();

    [Fact]
    public void AKeptRecordingComesBackWithItsBoundsPivotAndPixels()
    {
        var store = new RecordingStore(_cache.Path);
        var bounds = new SKRect(-12.5f, -4, 30, 16);
        using (var recorder = new SKPictureRecorder())
        using (var red = new SKPaint { Color = SKColors.Red })
        {
            // The square ends at x = 7.5, well short of the bounds' 30, so bounds worked out again
            // from the ink would not match.
            recorder.BeginRecording(bounds).DrawRect(SKRect.Create(-12.5f, -4, 20, 20), red);
            store.Keep("a", new Recording(recorder.EndRecording(), bounds, new SKPoint(3, -7)));
        }

        var kept = store.Find("a")!;

        Assert.Equal((bounds, new SKPoint(3, -7)), (kept.Bounds, kept.Pivot));
        using var pixels = new SKBitmap(40, 40);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.White);
            // Moves the square to 7.5..27.5 across and 16..36 down, so (10, 20) falls inside it
            // and (35, 35) to its right.
            canvas.Translate(20, 20);
            canvas.DrawPicture(kept.Picture);
        }

        Assert.Equal((SKColors.Red, SKColors.White), (pixels.GetPixel(10, 20), pixels.GetPixel(35, 35)));
        Assert.Null(store.Find("b"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(200)]
    public void ADamagedEntryIsNotUsedAndThePictureIsRecordedAgain(int keptBytes)
    {
        Draw(Red);
        foreach (var entry in Entries())
        {
            var bytes = File.ReadAllBytes(entry);
            // Leaves 0, 30 or 300 bytes: an empty file, a stump, and a longer true beginning that
            // runs into junk.
            File.WriteAllBytes(entry, [.. bytes.Take(keptBytes), .. Enumerable.Repeat((byte)0x5a, keptBytes / 2)]);
        }

        Assert.Equal(Red, Draw(Red));
        // The files cut to 0 and 30 bytes can only pass this if they were written again.
        Assert.All(Entries(), entry => Assert.True(new FileInfo(entry).Length > 200));
    }

    // The markup of a picture takes in what it borrows from other files, and so does the key that it is kept under.
    [Fact]
    public void AChangeToABorrowedFileIsDrawnAndNotTheKeptPicture()
    {
        Assert.Equal(Red, Draw(Red));
        Assert.NotEmpty(Entries());

        // Own/Figure has the same text in all three calls; only the block that it borrows changes
        // colour.
        Assert.Equal(Green, Draw(Green));
        Assert.Equal(Red, Draw(Red));
    }

    [Fact]
    public async Task HalfAnEntryLeftByAnEarlierRunIsClearedButNotOneBeingWritten()
    {
        // Must match the folder that the store uses for its version, or the store would not look
        // at these two files.
        var folder = Path.Combine(_cache.Path, $"pictures-{RecordingStore.Version}");
        Directory.CreateDirectory(folder);
        var (old, fresh) = (Path.Combine(folder, "a.1.part"), Path.Combine(folder, "b.1.part"));
        File.WriteAllBytes(old, [1, 2, 3]);
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        File.WriteAllBytes(fresh, [1, 2, 3]);

        // Clearing may still be going on when the constructor returns, so the files are looked at
        // only after this wait.
        await new RecordingStore(_cache.Path).Tidied;

        Assert.Equal((false, true), (File.Exists(old), File.Exists(fresh)));
    }

    [Fact]
    public void WithoutACacheFolderNothingIsKept()
    {
        var store = new RecordingStore(null);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(1, 1));
        store.Keep("a", new Recording(recorder.EndRecording(), SKRect.Create(1, 1), default));

        Assert.Null(store.Find("a"));
    }

    /// <summary>
    /// The folder may not exist before the first entry is kept, and GetFiles would throw; the
    /// pattern leaves out .part files.
    /// </summary>
    private string[] Entries() =>
        Directory.Exists(_cache.Path) ? Directory.GetFiles(_cache.Path, "*.pic", SearchOption.AllDirectories) : [];

    // A world of its own, as at a later start, with the cache of the ones before.
    private string Draw(string colour)
    {
        using var studio = new Studio(new SteppedHostOptions { CacheFolder = _cache.Path });
        studio.AddPicture("Shared/Parts", "0 0 9 9", $"""<rect id="block" width="50" height="50" fill="#{colour}"/>""");
        studio.AddPicture(
            "Own/Figure", "-100 -100 200 200", """<g id="body"><use href="../Shared/Parts.svg#block"/></g>""");
        studio.Create("SpriteView: { sprite: Own/Figure/body }");
        // The view box puts the origin in the middle, so the block covers 0..50 to the right and
        // downwards, around this point.
        return studio.ColorsAt((25, -25))[0];
    }
}
