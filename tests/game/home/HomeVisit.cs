/*
 * Gives the home tests a vocabulary of player actions and of looks at the result. The extension
 * members act on a GameHost: OpenRooms prepares the stored state, GoHome loads the scene, and the
 * placing and paging helpers then work on the open HomeView. The static methods read slots,
 * figures and furniture from HomeLogic's current instance, so they too need a home that has been
 * loaded. Visit joins the preparation and the arrival for tests with no special start.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;
using Brambleway.Game.Home;
using Brambleway.Game.Home.Items;
using Brambleway.Game.Home.Spots;
using Brambleway.Game.Home.View;

namespace Brambleway.Game.Tests.Home;

/// <summary>The steps that a player takes at home, and what they see there.</summary>
internal static class HomeVisit
{
    /// <summary>
    /// Npc ids as the entries report them; an empty spot reports 0 instead.
    /// </summary>
    public const int Mabel = 1, Granny = 2, Finn = 3, Pip = 5;

    extension(GameHost game)
    {
        public HomeView View => game.Window<HomeView>();

        /// <summary>Starts the game without a level, as somebody who owns these rooms and has seen the guide.</summary>
        public void OpenRooms(params int[] rooms)
        {
            // Launching comes first, so that the flag and the rooms are written into the running
            // game's data; saving follows once all rooms are added.
            game.Launch();
            PlayerData.SetHomeGuideFinish();
            foreach (var room in rooms)
            {
                PlayerData.GetHomeInfo().AddOwnHome(new() { homeId = room });
            }

            PlayerData.SaveHomeInfo();
        }

        public void GoHome()
        {
            ScenesApiManager.Instance.LoadToHome();
            game.WaitFor<HomeView>();
            // Three more frames pass after the view appears, before a test touches it.
            game.Step(3);
        }

        public void Visit(int coins = 0)
        {
            PlayerData.CoinCount = coins;
            game.OpenRooms(1, 2, 3);
            game.GoHome();
        }

        public void Tap(string part) => game.Click<HomeView>(part);

        public void Page(string button)
        {
            game.Tap(button);
            // Waits for the page to finish turning, which Tap alone does not do.
            game.Advance(0.6);
        }

        // Single throws when the figure is missing or listed twice, so a test stops here and not
        // at a later drag.
        public NpcIconItem Entry(int npcId) =>
            game.View.npcContentNode.GetAllInChildren<NpcIconItem>().Single(entry => entry.GetNpcId() == npcId);

        public SkinItem Outfit(int skinId) =>
            game.View.skinContentNode.GetAllInChildren<SkinItem>().Single(entry => entry.GetSkinId() == skinId);

        public List<FurnitureItem> FurnitureOnOffer() =>
            [.. game.View.furnitureContentNode.GetAllInChildren<FurnitureItem>()];

        public void Place(int npcId, int spot) => game.Drag(game.Entry(npcId).iconImg.Owner, Frame(spot));

        public void Move(int from, int to) => game.Drag(Frame(from), Frame(to));
    }

    /// <summary>Spots are counted through all rooms, from 1.</summary>
    public static HomeSlotController Spot(int number) => HomeLogic.Instanse.GetSlots()[number - 1];

    public static SceneObject Frame(int spot) => Spot(spot).Owner.Require("Frame");

    public static bool ShowsFrame(int spot) => Frame(spot).Require<SpriteView>().Enabled;

    /// <summary>
    /// Also asserts that exactly one figure stands on the spot, so it fails on an empty one.
    /// </summary>
    public static Rig Figure(int spot) => Assert.Single(Spot(spot).Owner.Require("Icon").Children).Require<Rig>();

    public static int[] Occupants(int room) =>
        [.. HomeLogic.Instanse.GetSlots().Where(it => it.homeId == room).Select(it => it.GetCurrentNpcId())];

    /// <summary>
    /// Null stands for a piece without a sprite view or with a disabled one. The path itself must
    /// exist, as Require is used to reach it.
    /// </summary>
    public static Sprite? FurnitureAt(int room, int index) =>
        HomeLogic.Instanse.homeNode.Require($"{room}/Furniture{index}/Piece").Get<SpriteView>() is { Enabled: true } it
            ? it.Sprite
            : null;

    public static Sprite Picture(string path) => Resources.Require<Sprite>(path);

    public static void AssertWears(Rig figure, string outfit) =>
        Assert.Same(Picture($"Skins/{outfit}/{outfit[^7..]}_Body_01"), figure.SlotNamed("Body_01")!.Attachment!.Sprite);
}
