/*
 * Records what happens during a long run, so that a failure can be understood afterwards. Notes
 * come from loaded scenes, from windows and companion cards that appear, and from callers such as
 * the ledger. Each note raises a count in the caller's tally and joins a short queue of recent
 * lines. Keep runs the play and, if it throws, puts those lines into the new failure.
 */
using Brambleway.Game.Home;
using Brambleway.Game.Level;
using Xunit.Sdk;

namespace Brambleway.Game.Tests.Survival;

/// <summary>Counts what a long run does and reaches, and tells how it got to a failure.</summary>
internal sealed class Diary
{
    private const int LinesKept = 40;

    private readonly GameHost _game;
    private readonly IDictionary<string, int> _tally;
    private readonly Queue<string> _lines = new();
    private List<string> _showing = [];

    public Diary(GameHost game, IDictionary<string, int> tally)
    {
        (_game, _tally) = (game, tally);
        game.World.Schedule(FramePhase.Save, NoteWhatOpened);
        Scenes.Loaded += Note;
    }

    public void Note(string what)
    {
        _tally[what] = (_tally.TryGetValue(what, out var count) ? count : 0) + 1;
        _lines.Enqueue($"frame {GameTime.Frame}: {what}");
        // The tally counts the whole run, but the 41st line pushes out the oldest.
        if (_lines.Count > LinesKept)
        {
            _lines.Dequeue();
        }
    }

    /// <summary>Runs the play, and adds the last entries and a picture of the screen to its failure.</summary>
    public void Keep(Action play)
    {
        try
        {
            play();
        }
        catch (Exception failure)
        {
            var picture = Path.Combine(Repository.Root, "artifacts", "survival", $"frame-{GameTime.Frame}.png");
            _game.SaveScreenshot(picture, scale: 0.4f);
            // The first failure stays attached as the inner exception, so its stack trace is not
            // lost.
            throw new XunitException(
                $"""
                {string.Join('\n', _lines)}
                {Scenes.CurrentName} shows {string.Join(", ", _showing)}; see {picture}
                time scale {GameTime.Scale}, hint {GameLogic.isTip}, home locked {HomeLogic.isForbidControl}
                """,
                failure);
        }
    }

    private void NoteWhatOpened()
    {
        var windows = UIManager.UiRoot.Children.Where(child => child.Get<BaseView>() is not null);
        var cards = Scenes.Roots.Where(root => root.Name.StartsWith("Companion", StringComparison.Ordinal));
        var showing = windows.Concat(cards).Where(shown => shown.Active).Select(shown => shown.Name).ToList();
        // Only names absent in the previous frame are noted, so a window that stays open counts
        // once, and one that closes and opens again in a later frame counts twice.
        foreach (var name in showing.Except(_showing))
        {
            Note(name);
        }

        _showing = showing;
    }
}
