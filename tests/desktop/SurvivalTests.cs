/*
 * Starts the real game, then kills it or keeps it from writing, and audits what the saved game
 * holds as a level and a number of pieces. The games of one test run one after another on the same
 * display and in the same saved folder, so each meets what the last one left. An untouched saved
 * game audits as (1, 0). The tests finish with AssertStartsWith, which opens the folder once more
 * to show that it is still usable.
 */
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Brambleway.Desktop.Tests;

[Collection(nameof(WindowTests))]
[SupportedOSPlatform("linux")]
public sealed class SurvivalTests(ITestOutputHelper output) : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly SavedGame _saved = new();

    public void Dispose()
    {
        _display.Dispose();
        _saved.Dispose();
    }

    [Theory]
    [MemberData(nameof(Soak.Seeds), MemberType = typeof(Soak))]
    public void KilledWhileItEarnsAndSpendsItComesBackWithEveryCoinAccountedFor(int seed)
    {
        using var assets = AssetsWithOneStory();
        var random = new Random(seed);

        // A purchase saved in two steps would be caught between them by the kills that come with the first write.
        (Action<GameProcess> Act, int? Milliseconds)[] rounds =
        [
            (_ => { }, random.Next(3000)),
            (game => game.PlayFirstStory(), random.Next(60)),
            (game => game.PlayFirstStory(), null),
            (game => game.BuyFurniture(), random.Next(60)),
            (game => game.BuyFurniture(), null),
        ];
        // The last round keeps its place, so each seed ends with a purchase that is waited for;
        // the seed settles the delays and the order of the four rounds before it.
        random.Shuffle(rounds.AsSpan(..^1));

        foreach (var (act, milliseconds) in rounds)
        {
            var before = _saved.Audit();
            // Nothing in this block asks the game to close, so leaving the block is what kills it.
            // The audit of the result has to come after that, when the game can no longer write.
            using (var game = new GameProcess(_display, _saved.Folder, $"--AssetsFolder={assets.Path}"))
            {
                act(game);
                // With a number, the kill comes that long after the last step, saved or not.
                // Without one, it comes as soon as the audit differs from the one taken before the
                // start.
                if (milliseconds is { } delay)
                {
                    Thread.Sleep(delay);
                }
                else
                {
                    Assert.True(SpinWait.SpinUntil(() => _saved.Audit() != before, 60_000), "Nothing was saved.");
                }

                Assert.Empty(game.ErrorLines);
            }

            var after = _saved.Audit();
            var moment = milliseconds is null ? "on saving" : $"after {milliseconds} ms";
            output.WriteLine($"{before} became {after}, killed {moment}");
            // An early kill may leave (2, 1) as it was, so equal is allowed; falling back to (1,
            // 1) would be lost progress.
            Assert.True(after.Level >= before.Level && after.Pieces >= before.Pieces);
        }

        AssertStartsWith(_saved.Audit());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedAndKeepsWhatItHeld()
    {
        var usual = File.GetUnixFileMode(_saved.Folder);
        File.SetUnixFileMode(_saved.Folder, usual & ~UnixFileMode.UserWrite);

        using (var game = new GameProcess(Unprivileged, _display, _saved.Folder))
        {
            game.DismissNotice(readingSeconds: 10);
            Assert.Equal(1, game.AwaitExit());
            Assert.Contains($"{_saved.Folder} cannot be written", Assert.Single(game.ErrorLines));
        }

        // The folder must be writable again before the next start, which would otherwise be
        // refused too, and before Dispose deletes what is in it.
        File.SetUnixFileMode(_saved.Folder, usual);
        AssertStartsWith((1, 0));
    }

    [Fact]
    public void AStoreThatCannotBeWrittenIsReportedAndSavedToOnceItCanBe()
    {
        var store = Path.Combine(_saved.Folder, "preferences.db");
        var usual = File.GetUnixFileMode(store);
        File.SetUnixFileMode(store, UnixFileMode.UserRead);
        using (var game = new GameProcess(Unprivileged, _display, _saved.Folder))
        {
            game.DismissNotice();
            game.PlayFirstStory();
            game.AwaitResult();
            // The result is on screen while the store still holds level 1, so the finished level
            // exists only in the running game.
            Assert.Equal((1, 0), _saved.Audit());

            // The mode is restored while the same game runs: it has to save the level later by
            // itself, without a restart.
            File.SetUnixFileMode(store, usual);
            Eventually.Holds(() => _saved.Audit() == (2, 0), "the finished level is saved");
            game.Signal("TERM");

            Assert.Equal(0, game.AwaitExit());
            Assert.Contains("cannot be saved", Assert.Single(game.ErrorLines));
        }

        AssertStartsWith((2, 0));
    }

    [Fact]
    public void ADiskThatFillsUpDuringPlayIsReportedAndKeepsWhatItHeld()
    {
        // With this signal ignored, a write beyond the limit on file sizes fails as it would on a full disk.
        using (var game = new GameProcess(["env", "--ignore-signal=XFSZ"], _display, _saved.Folder))
        {
            game.BuyFurniture();
            Eventually.Holds(() => _saved.Audit() == (1, 1), "the first piece is saved");

            // The limit comes only after the first piece is on disk, so it strikes the second
            // purchase alone and (1, 1) is what must remain.
            game.LimitFileSize(0);
            game.Click(WindowSteps.FirstPiece);
            game.DismissNotice();
            game.Signal("TERM");

            Assert.Equal(0, game.AwaitExit());
            Assert.Contains("cannot be saved", Assert.Single(game.ErrorLines));
        }

        AssertStartsWith((1, 1));
    }

    // Permissions bind root only once it has lost the right to override them.
    private static string[] Unprivileged => Environment.IsPrivilegedProcess
        ? ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-all"]
        : [];

    /// <summary>The assets with the first story at every level, so that the same steps play them all.</summary>
    private static TempFolder AssetsWithOneStory()
    {
        const string Table = "resources/Config/LevelTemplateData.yaml";
        var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(Repository.Assets, "*", SearchOption.AllDirectories))
        {
            var target = copy[Path.GetRelativePath(Repository.Assets, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // A name such as 014-apple-pie becomes 001-birthday-cake. The loop must have copied the
        // table by now, since the copy is rewritten and the repository's own file stays as it is.
        // The caller disposes of the folder.
        copy.Write(Table, Regex.Replace(File.ReadAllText(copy[Table]), @"\d{3}-[a-z-]+", "001-birthday-cake"));
        return copy;
    }

    /// <summary>
    /// Waits for the title before the signal, so that a whole start is tested, and audits after the
    /// exit, so that a start or an end that changes the progress fails as well.
    /// </summary>
    private void AssertStartsWith((int Level, int Pieces) progress)
    {
        using var game = new GameProcess(_display, _saved.Folder);
        game.AwaitTitle();
        game.Signal("TERM");

        Assert.Equal(0, game.AwaitExit());
        Assert.Empty(game.ErrorLines);
        Assert.Equal(progress, _saved.Audit());
    }
}
