using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;
using System.Text;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Workshop;

/// <summary>A story file in play in the real game, for the tests and for the sheets tool.</summary>
public sealed class Board
{
    private readonly GameHost _game;
    private readonly string _name;

    public Board(GameHost game, string name)
    {
        (_game, _name) = (game, name);
        game.FrameLength = 0.1;
        if (Scenes.Find<GameLogic>() is null)
        {
            game.OpenTitle(level: 1);
        }

        Plot = StorySource.Install().FindPlot(name) ?? throw new ArgumentException($"There is no story '{name}'.");
        Number = int.TryParse(name.Split('-')[0], out var number) ? number : 1;
        PlayerData.GoToLevel(Number);
        PlayerData.SetLevelGuideFinish();
        Reload();
    }

    /// <summary>Settings under which no advertisement comes between.</summary>
    public static Dictionary<string, string> Quiet =>
        new() { ["Banners"] = "false", ["Interstitials"] = "false", ["Log"] = "false" };

    public static IEnumerable<string> Stories =>
        Directory.GetFiles(Path.Combine(Repository.Assets, "levels"), "*.yaml")
            .Select(file => Path.GetFileNameWithoutExtension(file)).Order();

    public int Number { get; }

    public string Text => StorySource.Install().Library.FindFile(FileName)!.ReadText();

    public string Name => _name;

    /// <summary>The story file's name, as its mistakes give it.</summary>
    public string FileName => _name + ".yaml";

    public Plot Plot { get; }

    public List<PictureStage> Stages { get; private set; } = [];

    public GameView Hud => _game.Window<GameView>();

    public Arrangement Arrangement =>
        new(Plot.Story.Cast, Stages.ConvertAll(stage => stage.Slots.Select(slot => slot.slotValue).ToArray()));

    /// <summary>The screen point at which to drop an actor into a slot.</summary>
    public static Vector2 Middle(Component slot) => Camera.Main!
        .WorldToScreen(Vector3.Transform(new Vector3(slot.Get<Collider>()!.Offset, 0), slot.Owner.LocalToWorld))
        .AsVector2();

    /// <summary>Plays a story that has no file. Its name begins with its number, if that matters.</summary>
    public static Board Of(GameHost game, string name, string story)
    {
        StorySource.Install().Library.Add(name + ".yaml", () => new MemoryStream(Encoding.UTF8.GetBytes(story)));
        return new Board(game, name);
    }

    /// <summary>Loads the level afresh, and waits for its goal banner to go.</summary>
    public void Reload()
    {
        ScenesApiManager.ShowStartView = false;
        ScenesApiManager.Instance.LoadScene(_name, needFade: false);
        _game.Step(2);
        Stages = Scenes.FindAll<PictureStage>();
        _game.RunUntil(() => !Hud.goalNode.Active);
    }

    public void Clear()
    {
        GameLogic.slots.ForEach(slot => slot.ResetSlot());
        GameLogic.isPassLevel = false;
        EventListenerManager.SendEvent(ConstantDefine.SLOT_CHANGE);
        EventListenerManager.SendEvent(ConstantDefine.LEVEL_RESTORE);
    }

    /// <summary>Empties the board and drops the actors in order, all within one frame.</summary>
    public void Place(Arrangement arrangement)
    {
        Clear();
        var icons = arrangement.Pictures.SelectMany(picture => picture);
        foreach (var (slot, icon) in Stages.SelectMany(stage => stage.Slots).Zip(icons))
        {
            if (icon > 0)
            {
                slot.SetSlotValue(icon, needRefresh: true);
            }
        }
    }

    public void Place(string arrangement) =>
        Place(Arrangement.Parse(arrangement, Plot.Story.Cast, Plot.Story.Pictures));

    /// <summary>Runs until every picture has played and gestures, marks and buttons have come to rest.</summary>
    public void Settle()
    {
        _game.RunUntil(() => !Stages[^1].IsBusy && !GameLogic.isTip, atMostSeconds: 60);
        _game.Advance(1.6);
    }
}
