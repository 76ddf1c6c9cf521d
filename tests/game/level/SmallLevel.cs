/*
 * Builds a playable level from the YAML strings below and plays it on behalf of the level tests.
 * Start registers the templates, sets the progress, launches the game and adds the new object as a
 * scene source; from then on Build makes the scenes whose names begin with a digit. The other
 * methods act as the player would, dragging and clicking through the shared GameHost. They reach
 * the slots through GameLogic's static list, so one SmallLevel goes on working after the game has
 * moved to another level.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Engine.Ui;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Graph;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Level.Results;

namespace Brambleway.Game.Tests.Level;

/// <summary>
/// A level made by hand, which stands in for every level of the table. The upper picture has two open slots, the lower
/// an open one beside Burr, who is fixed. Mabel, Granny and Finn finish it; Granny, Mabel and Finn fail.
/// </summary>
public sealed class SmallLevel : ISceneSource
{
    /// <summary>
    /// The numbers follow the order of Cast but count from 1, because 0 in a slot means that nobody
    /// stands there. A change to one order must be made in the other too.
    /// </summary>
    public const int Mabel = 1, Granny = 2, Finn = 3, Burr = 4;

    /// <summary>
    /// Build looks up the children Finish, Restore and Level by these names, and tests reach other
    /// parts by theirs. The hint text holds two entries in the form that TipInfo.Parse reads: icons
    /// 1 and 2 with a time of 1, then icons 3 and 4 with 0.5.
    /// </summary>
    private const string Furniture = """
        children:
          - tag: MainCamera
            position: [0, 0, -10]
            Camera: { shownLayers: -33 }
            ColliderPicker: {}
            CameraAdditional: { needResetCameraPos: true }
          - name: Level
            GameLogic: { goalContent: Catch the fox red-handed., tipInfoContent: "1,2:1;3,4:0.5" }
            FinishCheckController: { finishController: Finish, restoreController: Restore }
            children:
              - { name: TipMask, SpriteView: { color: "#00000000" } }
              - { name: Finish, GraphTree: {} }
              - { name: Restore, GraphTree: {} }
              - name: Reset
                position: [-2.8, 7.4]
                SpriteView: { enabled: false }
                ColliderBox: {}
                ClearAllController: {}
              - { name: TipTarget, position: [0, 6] }
              - name: Hint
                position: [2.8, 7.4]
                SpriteView: { enabled: false }
                ColliderBox: { enabled: false }
                SkipController: {}
                children:
                  - { name: Video, active: false, SpriteView: {} }
                  - { name: TipCountNode, SpriteView: {}, children: [{ name: Count, WorldText: {} }] }
                  - name: MoneyNode
                    SpriteView: {}
                    children:
                      - { name: Money, use: Small/Offer }
                      - { name: Video, use: Small/Offer }
              - { name: "1", use: Small/Picture, with: { id: 1, fixed: 0 }, position: [0, 2] }
              - { name: "2", use: Small/Picture, with: { id: 2, fixed: 4 }, position: [0, -2] }
        """;

    /// <summary>
    /// The values under params are defaults which the user of the template overrides. The lower
    /// picture passes 4 for fixed, so its second slot starts with Burr; the upper one passes 0 and
    /// has both slots open. The id becomes the scene number that conditions refer to.
    /// </summary>
    private const string Picture = """
        params: { id: 1, fixed: 0 }
        ColliderBox: { offset: [-3.5, 1] }
        TipController: {}
        children:
          - { name: TipFlag, active: false }
          - { name: locked, active: false }
          - { name: Title, WorldText: {}, ChangeTitleColor: {} }
          - { name: Close, position: [4, 3], ColliderBox: {}, CloseController: {} }
          - { use: Small/Slot, position: [-1.2, 0], SlotController: { sceneId: $id, slotIndex: 1 } }
          - use: Small/Slot
            position: [1.2, 0]
            SlotController: { sceneId: $id, slotIndex: 2, defaultSlotValue: $fixed }
        """;

    /// <summary>
    /// Icon has no children here, so a single child found under it later is the figure on show.
    /// Frame is the part that drags start from and end on.
    /// </summary>
    private const string Place = """
        name: Slot
        layer: DropTarget
        ColliderBox: { size: [2, 3], offset: [0, 1.2] }
        children:
          - name: Icon
          - { name: Frame, position: [0, 1.2], SpriteView: {}, children: [{ name: Arrow, SpriteView: {} }] }
        """;

    private static readonly string[] Cast = ["Mabel", "Granny", "Finn", "Burr"];

    private readonly GameHost _game;
    private readonly Action<GameLogic>? _adjust;

    /// <summary>
    /// Needs four names, two for each picture; fewer would throw.
    /// </summary>
    private static string Placement(IEnumerable<string> names)
    {
        var all = names.ToArray();
        return $"{all[0]} {all[1]} | {all[2]} {all[3]}";
    }

    /// <summary>
    /// Spaces and bars both separate, and the empty pieces around " | " are dropped, so a written
    /// arrangement yields its four names and nothing else.
    /// </summary>
    private static string[] Names(string arrangement) =>
        arrangement.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private SmallLevel(GameHost game, Action<GameLogic>? adjust) => (_game, _adjust) = (game, adjust);

    public GameView Hud => _game.Window<GameView>();

    /// <summary>Who stands in each slot, as a story writes it: "mabel granny | _ burr".</summary>
    public string Arrangement =>
        Placement(GameLogic.slots.Select(slot => slot.slotValue == 0 ? "_" : NameOf(slot.slotValue)));

    /// <summary>The figures on show in each slot, written the same way.</summary>
    public string Figures => Placement(GameLogic.slots.Select(slot =>
        slot.Owner.Require("Icon").Children.SingleOrDefault() is { } figure
            ? Cast.Single(name => figure.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)).ToLower()
            : "_"));

    public bool OffersOk => Hud.okBtn.Active;

    public IEnumerable<string> Toasts =>
        Scenes.FindAll<MessageBox>().Select(toast => toast.Owner.GetInChildren<UiText>()!.Text);

    /// <summary>Starts play at that level of the table.</summary>
    public static SmallLevel Start(GameHost game, int index = 1, Action<GameLogic>? adjust = null)
    {
        game.AddResource("Small/Furniture.yaml", Furniture);
        game.AddResource("Small/Picture.yaml", Picture);
        game.AddResource("Small/Slot.yaml", Place);
        game.AddResource(
            "Small/Offer.yaml", "children: [{ name: Square, SpriteView: {} }, { name: Count, WorldText: {} }]");

        // The prompts for a rating and for notifications would lie over the level.
        Engine.Storage.Preferences.WriteInt("first_rate_show", 1);
        Engine.Storage.Preferences.WriteInt("register_notification", 1);
        // The progress has to be stored before the launch, so that the game comes up at the wanted
        // level.
        PlayerData.GoToLevel(index);
        game.Launch();

        var level = new SmallLevel(game, adjust);
        // Has to be in place before StartLevel, so that the level's scene is found through
        // FindScene.
        Scenes.AddSource(level);
        game.StartLevel();
        game.Step();
        return level;
    }

    public static Template Figure(int icon) => Resources.Require<Template>("rigs/Cast/" + Cast[icon - 1].ToLower());

    /// <summary>
    /// Icon 0 would index before the start of Cast and throw, which is why Arrangement writes "_"
    /// for an empty slot without calling this.
    /// </summary>
    public static string NameOf(int icon) => Cast[icon - 1].ToLower();

    /// <summary>Drops whoever the arrangement names into the open slots, leaving out the fixed one.</summary>
    public void PlaceAsWritten(string arrangement)
    {
        var names = Names(arrangement);
        for (var position = 1; position <= 3; position++)
        {
            if (names[position - 1] != "_")
            {
                // FindIndex counts from 0, so one is added to get the icon: "granny" is at 1 and
                // becomes 2. Names must be written in lower case, or the result is icon 0, which
                // is nobody.
                Drop(Array.FindIndex(Cast, name => name.ToLower() == names[position - 1]) + 1, position);
            }
        }
    }

    /// <summary>Slots are counted from 1 across both pictures.</summary>
    public SlotController Slot(int position) => GameLogic.slots[position - 1];

    public SceneObject Frame(int position) => Slot(position).Owner.Require("Frame");

    public SceneObject Part(string path) => Scenes.Find("Level")!.Require(path);

    /// <summary>
    /// Drags the icon from the bar onto the frame instead of setting the slot's value, so the
    /// game's own handling of a drop is exercised.
    /// </summary>
    public void Drop(int icon, int position) => _game.Drag(Hud.GetItemByIndex(icon)!.Owner, Frame(position));

    public void Move(int from, int to) => _game.Drag(Frame(from), Frame(to));

    /// <summary>Drops the icons into the slots in order, and lets the outcome play.</summary>
    public void Arrange(params int[] icons)
    {
        foreach (var (index, icon) in icons.Index())
        {
            Drop(icon, index + 1);
        }

        // An outcome tree waits half a second before its ending node, so 1.1 seconds reach the
        // ending and leave it time to act.
        _game.Advance(1.1);
    }

    /// <summary>Moves the calendar past the pause that every interstitial must leave.</summary>
    public void LetInterstitialCome() => _game.Clock.Now += TimeSpan.FromMinutes(1);

    /// <summary>
    /// Can follow any other arrangement, since the drops replace whoever stands in the open slots.
    /// Play must be running, because the OK button is offered only through the game's own view.
    /// </summary>
    public ResultView Finish()
    {
        Arrange(Mabel, Granny, Finn);
        _game.Click(Hud.okBtn);
        _game.Step(2);
        return _game.Window<ResultView>();
    }

    /// <summary>
    /// Takes names such as "002" with whatever follows and answers null for others such as
    /// HomeScene. The name must not be empty, as its first character is read.
    /// </summary>
    Template? ISceneSource.FindScene(string name) => char.IsDigit(name[0]) ? new Template(name, Build) : null;

    private static ConditionInfo Condition(string content, int icon) =>
        new() { conditionContent = content, characterOriginalInfo = { template = Figure(icon) } };

    private void Build(SceneObject scene)
    {
        var furniture = Resources.Require<Template>("Small/Furniture").Create(scene);
        // The list is copied first because SetParent takes each part away from the children being
        // walked.
        foreach (var part in furniture.Children.ToList())
        {
            part.SetParent(scene);
        }

        var logic = scene.GetInChildren<GameLogic>()!;
        logic.iconInfos.AddRange(Cast.Select(name => new CharacterIconInfo
        {
            name = name,
            headIcon = Resources.Require<Sprite>($"Pictures/Icons/{name.ToLower()}"),
            lockSprite = Resources.Require<Sprite>($"Pictures/Icons/{name.ToLower()}-locked"),
        }));
        logic.Owner.Require("Finish").Require<GraphTree>().Then(new ResultNode());
        logic.Owner.Require("Restore").Require<GraphTree>().Then(new ResultNode());

        var slots = scene.GetAllInChildren<SlotController>();
        // The triples are picture, slot and icon. The winning one asks for Mabel and Granny above
        // and Finn below; the failing one has the upper two swapped.
        var (finish, fail) = (Condition("1,1,1;1,2,2;2,1,3//caught", Finn), Condition("1,1,2;1,2,1;2,1,3", Finn));
        (finish.isFinishCondition, finish.saveKeyList) = (true, ["FoxCaught"]);
        finish.treeController = Outcome(new EndNode());
        fail.treeController = Outcome(new FailedNode { targetController = slots[2], targetSlotValues = [Finn] });
        // The third slot in the list is the open one of the lower picture. Its two level-wide
        // conditions stand ahead of the single ones added below, since Finn in this slot also
        // meets "2,1,3" by itself.
        slots[2].conditionInfoList = [finish, fail];
        foreach (var slot in slots)
        {
            // Gives each slot one condition for each of the four icons, "2,1,1" to "2,1,4" for the
            // lower open slot, so that whoever is dropped there has a figure to show.
            for (var icon = Mabel; icon <= Burr; icon++)
            {
                slot.conditionInfoList.Add(Condition($"{slot.sceneId},{slot.slotIndex},{icon}", icon));
            }
        }

        // Runs last, so that a test can override anything built above, and again whenever a scene
        // is built.
        _adjust?.Invoke(logic);

        GraphTree Outcome(GraphNode ending) => new SceneObject("Outcome", logic.Owner).Add<GraphTree>()
            .Then(new StartNode()).Then(new WaitTask { Seconds = 0.5f }).Then(ending);
    }
}
