/*
 * Drives the stage through one continuous session and collects the figures that the Game probe
 * prints. Make fixes the order: the loading screen leads into the first level, the first loop
 * records frames in play, the second repeats the levels in hurried time, and the level list, the
 * home and the minimised window follow. Frame times reach _played and _worst through the stage's
 * Timed event, but only while Record is subscribed to it.
 */
using System.Diagnostics;
using Brambleway.Benchmarks.Measures;
using Brambleway.Game.Home;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Benchmarks.Play;

/// <summary>One long sitting: a first run, two loops of the levels, the level list, the home and a break.</summary>
internal sealed class Tour
{
    private const int LevelsAtRealPace = 3;
    private const int LevelFrames = 60;
    private const int ScreenFrames = 600;
    private const double LateMilliseconds = 16;

    private readonly GameFigures _figures = new() { Graphics = App.Device.Graphics.Name };
    private readonly List<double> _played = [];
    private readonly Stage _stage;
    private readonly Mouse _mouse;
    private readonly Player _player;
    private readonly int[] _levels;
    private Finding _worst = new("", 0);

    public Tour(Stage stage, int mostLevels)
    {
        (_stage, _mouse) = (stage, new Mouse(stage));
        _player = new Player(stage, _mouse);
        // Keeps levels whose scene exists and takes one level per scene, the first in the table.
        // The limit is applied last, so skipped entries do not use it up.
        _levels =
        [
            .. LevelTemplateData.Instance.data.Where(level => Scenes.Exists(level.SceneName_AB))
                .DistinctBy(level => level.SceneName_AB).Select(level => level.Id).Take(mostLevels),
        ];
    }

    public GameFigures Make()
    {
        SitThroughLoadingScreen();
        PlayFirstLoop();
        PlaySecondLoop();
        _stage.Pace = Pace.Uncapped;
        OpenLevelList();
        VisitHome();
        // Has to stay last, because the stage does not restore the window after minimising it.
        _figures.MinimisedPercent = _stage.Minimise(TimeSpan.FromSeconds(10));
        return _figures;
    }

    /// <summary>
    /// Replaces the owned homes with one for each home in the furniture table, fully fitted out, so
    /// that the home is measured with much to draw. It must run before the home is loaded.
    /// </summary>
    private static void Furnish()
    {
        var homes = PlayerData.GetHomeInfo();
        var guests = new Queue<int>(NpcTemplateData.Instance.data.Select(npc => npc.Id));
        homes.ownHomeList.Clear();
        foreach (var pieces in FurnitureTemplateData.Instance.data.GroupBy(piece => piece.HomeId))
        {
            var room = new PlayerData.HomeItemInfo { homeId = pieces.Key };
            homes.AddOwnHome(room);
            // Reversing first makes the last piece in the table win: if pieces 11 and 12 share an
            // index, the room gets 12.
            foreach (var piece in pieces.Reverse().DistinctBy(piece => piece.FurnitureIndex))
            {
                PlayerData.GetFurnitureInfo().AddOwnFurniture(piece.Id);
                room.AddHomeFurnitureInfo(
                    new() { furnitureIndex = piece.FurnitureIndex, currentFurnitureId = piece.Id });
            }

            // Each home uses up three guests, so the table needs at least three for each home, or
            // the queue runs empty and throws.
            for (var spot = 1; spot <= 3; spot++)
            {
                PlayerData.AddNpc(guests.Peek());
                room.AddHomeSlotInfo(new() { slotIndex = spot, currentNpcId = guests.Dequeue() });
            }
        }

        PlayerData.SetHomeGuideFinish();
        HomeLogic.isFromLevel = false;
    }

    // The loading screen asks for the first level itself, in the frame that builds it.
    private void SitThroughLoadingScreen()
    {
        var (loadingScreen, asking) = (Scenes.CurrentName, 0.0);
        while (Scenes.CurrentName == loadingScreen)
        {
            // Overwritten on each pass, so the loop leaves the time of the frame in which the
            // scene changed. The step after it shows the level.
            asking = _stage.Step();
        }

        _figures.LevelLoads.Add(new Finding("first", asking + _stage.Step()));
    }

    private void PlayFirstLoop()
    {
        foreach (var (place, level) in _levels.Index())
        {
            _stage.Pace = place < LevelsAtRealPace ? Pace.Real : Pace.Uncapped;
            // The loading screen has already opened the first level.
            if (place > 0)
            {
                Load(level);
            }

            // Solving and finishing are recorded, but the watch between them is not, so idle
            // frames do not dilute the percentile of the frames in play.
            Record(_player.Solve, level);
            _figures.Levels.Add(_stage.Watch($"{level}", LevelFrames));
            Record(_player.Finish, level);
            _figures.FirstLoopMemory.Add(Statistics.ResidentMegabytes());
        }

        var late = _played.Count(frame => frame >= LateMilliseconds);
        _figures.Played = new PlayedFrames(_played.Count, _played.Percentile(99), late, _worst);
    }

    /// <summary>
    /// Plays without Record, so hurried frames stay out of the played figures. Its watches do add a
    /// second timing for each level, and its loads count among the level loads.
    /// </summary>
    private void PlaySecondLoop()
    {
        _stage.Pace = Pace.Hurried;
        foreach (var level in _levels)
        {
            Load(level);
            _player.Solve();
            _figures.Levels.Add(_stage.Watch($"{level}", LevelFrames));
            _player.Finish();
            _figures.SecondLoopMemory.Add(Statistics.ResidentMegabytes());
        }
    }

    private void OpenLevelList()
    {
        ScenesApiManager.ShowStartView = true;
        ScenesApiManager.Instance.LoadSceneByIndex(_levels[^1]);
        _stage.Advance(2);
        _mouse.Click(UIManager.GetWindow<TapView>()!.levelButton);
        _stage.RunUntil(() => UIManager.GetWindow<LevelView>() is not null, "the level list");
        _stage.Advance(1);
        _figures.LevelList = _stage.Watch("level list", ScreenFrames);
    }

    private void VisitHome()
    {
        Furnish();
        _figures.HomeLoad = TimeLoad(() => ScenesApiManager.Instance.LoadToHome());
        _stage.Advance(3);
        _figures.Home = _stage.Watch("furnished home", ScreenFrames);
        _figures.HomeMemory = Statistics.ResidentMegabytes();
    }

    // What the result screen's Next button calls.
    private void Load(int level)
    {
        PlayerData.GoToLevel(level);
        var milliseconds = TimeLoad(() => CommonHelper.ToNextLevel(StarforgeHelper.LevelStartType.Next));
        _figures.LevelLoads.Add(new Finding($"level {level}", milliseconds));
    }

    // A scene is built at the end of one frame and shown by the next.
    private double TimeLoad(Action ask)
    {
        // Adds the request itself to the two frames after it: 5 ms to ask, 60 to build and 12 to
        // show make 77. Step leaves its own waiting out of the time it returns, so the pace does
        // not inflate the sum.
        var start = Stopwatch.GetTimestamp();
        ask();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds + _stage.Step() + _stage.Step();
    }

    private void Record(Action play, int level)
    {
        // Subscribed just for the length of the action; otherwise frames of loads and watches
        // would be counted as play.
        _stage.Timed += Note;
        play();
        _stage.Timed -= Note;

        void Note(double milliseconds)
        {
            _played.Add(milliseconds);
            // A tie keeps the earlier finding.
            if (milliseconds > _worst.Value)
            {
                _worst = new Finding($"level {level}", milliseconds);
            }
        }
    }
}
