using Brambleway.Engine.Inputs;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Pointer;
using Brambleway.Engine.Web;
using Brambleway.Game.Home.Items;
using Brambleway.Game.Home.Spots;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Tests.Level.Story;
using Brambleway.Game.Tests.Services;

namespace Brambleway.Game.Tests.Survival;

/// <summary>Handles the game at random, but aims at what is there and now and then gets a level right.</summary>
internal sealed class Monkey
{
    private static readonly double[] FrameLengths = [1 / 144.0, 1 / 60.0, 1 / 60.0, 1 / 30.0, 0.1, 0.1, 0.25];

    // Without some patience it would never stay anywhere for long enough to do harm.
    private static readonly string[] WaysOut = ["Back", "Settings", "Next", "Close"];

    private readonly GameHost _game;
    private readonly Random _random;
    private readonly Action<string> _note;
    private readonly Action[] _moves, _upsets;

    /// <param name="note">Hears of every move.</param>
    public Monkey(GameHost game, Player player, Random random, Action<string> note)
    {
        (_game, _random, _note) = (game, random, note);
        _upsets = Weigh((20, "wait", Wait), (4, "Escape", () => game.Tap(Key.Back)), (4, "minimise", Minimise));
        _moves = Weigh(
            (280, "click", () => ClickAt(Target(reachable: true))),
            (60, "hammer", Hammer),
            (60, "click what is covered", () => ClickAt(Target(reachable: false))),
            (40, "click anywhere", () => ClickAt(Anywhere())),
            (180, "carry", () => Drag(Handle(), Handle())),
            (40, "swipe", () => Drag(Anywhere(), Anywhere() * 1.4f - Screen.Size * 0.2f)),
            (40, "press slowly", PressSlowly),
            (20, "turn the wheel", TurnWheel),
            (20, "key", () => game.Tap(Any(Enum.GetValues<Key>()))),
            (120, "upset", () => Any(_upsets)()),
            (25, "network", () => Network.Mode = Chance(0.3) ? NetworkMode.Offline : NetworkMode.Online),
            (2, "resize", Resize),
            (80, "take a hand", () => Repeat(12, () => player.TakeStep())),
            (15, "solve", () => Repeat(150, () => SolveOrWait(player))));
    }

    public void MakeMove()
    {
        if (Chance(0.2))
        {
            _game.FrameLength = Any(FrameLengths);
        }

        // Most videos are sat through, or there would be no rewards to get wrong.
        if (_game.ShowsCard("Video") && Chance(0.6))
        {
            _game.Hurry(() => !_game.ShowsCard("Video"));
        }

        Any(_moves)();
    }

    private Action[] Weigh(params (int Weight, string Name, Action Move)[] table) =>
        [.. table.SelectMany(row => Enumerable.Repeat((() => _note(row.Name)) + row.Move, row.Weight))];

    private bool Chance(double share) => _random.NextDouble() < share;

    private T Any<T>(IReadOnlyList<T> all) => all[_random.Next(all.Count)];

    private void Repeat(int atMost, Action action)
    {
        for (var left = _random.Next(atMost) + 1; left > 0; left--)
        {
            action();
        }
    }

    private Vector2 Anywhere() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;

    // First a name and then one of its bearers, so that a long list weighs no more than a button.
    private Vector2 Target(bool reachable)
    {
        var kinds = Scenes.FindAll<Component>()
            .Where(part => part is IClickReceiver or IPressReceiver)
            .Select(part => part.Owner)
            .Distinct()
            .Where(target => _game.Reaches(target) == reachable)
            .GroupBy(target => target.Name)
            .Where(kind => Chance(WaysOut.Contains(kind.Key) ? 0.3 : 1))
            .ToList();
        return kinds is [] ? Anywhere() : _game.ScreenPoint(Any([.. Any(kinds)]));
    }

    /// <summary>A place where somebody can be picked up or put down.</summary>
    private Vector2 Handle()
    {
        var handles = Scenes.FindAll<Component>()
            .Select(part => part switch
            {
                SlotController or HomeSlotController when part.Get<Collider>() is not null => Board.Middle(part),
                IconItem => _game.ScreenPoint(part.Owner),
                NpcIconItem entry => _game.ScreenPoint(entry.iconImg.Owner),
                _ => -Vector2.One,
            })
            .Where(new Rect(Vector2.Zero, Screen.Size).Contains)
            .ToList();
        return handles is [] ? Anywhere() : Any(handles);
    }

    // Every Escape would otherwise be likely to end the run.
    private bool IsNearQuit(Vector2 point) =>
        Scenes.Find("Companion Dialog/Dialog/Sheet/Left") is { } quit
        && Vector2.Distance(_game.ScreenPoint(quit), point) < 200;

    private void ClickAt(Vector2 point)
    {
        if (!IsNearQuit(point))
        {
            _game.Click(point);
        }
    }

    /// <summary>Clicks faster than the game can answer, on one thing or on two.</summary>
    private void Hammer()
    {
        Vector2[] points = [Target(reachable: true), Target(reachable: Chance(0.8))];
        Repeat(8, () => ClickAt(Any(points)));
    }

    private void PressSlowly()
    {
        var point = Target(reachable: true);
        if (IsNearQuit(point))
        {
            return;
        }

        _game.Press(point);
        Repeat(3, () => Any(_upsets)());
        _game.Release();
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        if (IsNearQuit(from))
        {
            return;
        }

        _game.Press(from);
        _game.MoveTo((from + to) / 2);
        while (Chance(0.2))
        {
            Any(_upsets)();
        }

        _game.Input.MovePointer(to);
        _game.Release();
    }

    private void TurnWheel()
    {
        _game.Input.MovePointer(Anywhere());
        _game.Input.TurnWheel(new Vector2(_random.Next(-2, 3), _random.Next(-9, 10)));
        _game.Step();
    }

    private void SolveOrWait(Player player)
    {
        if (_game.Shows<GameView>() && !GameLogic.isOver)
        {
            player.TakeStep();
        }
    }

    private void Wait() => _game.Step(_random.Next(1, 30));

    private void Minimise()
    {
        _game.World.SetFocused(false);
        _game.StayAway(Any([0.5, 40, 4000, 200_000]));
        _game.World.SetFocused(true);
    }

    // The game's own screen never changes; another window only has everything drawn at another scale.
    private void Resize() => _game.Screenshot(0.05f + (_random.NextSingle() * 0.3f)).Dispose();
}
