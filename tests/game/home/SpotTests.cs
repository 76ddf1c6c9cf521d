/*
 * Checks the places in the rooms where characters stand and the furniture beside them. Dragging
 * from the list or between spots changes the occupants, and the tests compare these with frames,
 * poses and the state after home is opened again. Further tests cover the speech bubbles, their
 * timing and the lines they show. The last one feeds in saved ids that the tables do not know.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;
using Brambleway.Game.Home;
using Brambleway.Game.Home.Spots;
using Brambleway.Game.Tests.Services;
using static Brambleway.Game.Tests.Home.HomeVisit;

namespace Brambleway.Game.Tests.Home;

public class SpotTests
{
    [Fact]
    public void CharactersMoveSwapAndNeverStandInTwoPlaces() => GameHost.Play(game =>
    {
        game.Visit();
        game.Place(Mabel, 1);
        game.Place(Granny, 2);
        // Placing Mabel where she already stands must change nothing.
        game.Place(Mabel, 1);

        game.Move(1, 2);
        Assert.Equal([Granny, Mabel, 0], Occupants(1));
        game.Move(2, 3);
        Assert.Equal([Granny, 0, Mabel], Occupants(1));
        // A frame marks an empty spot, and here that is the second.
        Assert.Equal([false, true, false], [.. Enumerable.Range(1, 3).Select(ShowsFrame)]);
        // Letting go outside the spots leaves Mabel at 3. Granny is then dropped on her from the
        // list and the two swap, so Mabel ends at 1.
        game.Drag(Frame(3), game.View.backBtn);
        game.Place(Granny, 3);
        Assert.Equal([Mabel, 0, Granny], Occupants(1));

        game.Page("RoomRight");
        // Granny can stand in one room at a time, so this also empties her spot in room 1.
        game.Place(Granny, 5);
        game.Advance(0.6);
        Assert.Equal("dance", Figure(5).Owner.Require<Animator>().State);
        Assert.Equal("stir", Figure(1).Owner.Require<Animator>().State);
        Assert.Equal([true, false], [game.Entry(Granny).useFlag.Active, game.View.currentSelectIcon.Owner.Active]);

        HomeLogic.Instanse.LeaveRoom();
        Assert.Matches(@"^room 2 [\d.]+ 6$", game.Raised("room")[^1]);
        game.GoHome();
        Assert.Equal([Mabel, 0, 0], Occupants(1));
        Assert.Equal([0, Granny, 0], Occupants(2));
    });

    [Fact]
    public void AClickWithinOneFrameLeavesNothingStuckToThePointer() => GameHost.Play(game =>
    {
        game.Visit();
        game.Place(Mabel, 1);

        // The first point is on an occupied spot, the second on bare wall, so both a character and
        // the camera could get stuck.
        foreach (var point in new[] { game.ScreenPoint(Frame(1)), new Vector2(800, 800) })
        {
            game.Input.MovePointer(point);
            // Press and release come without a step between them, so the game meets both in the
            // same frame.
            game.Input.SetPointer(true);
            game.Input.SetPointer(false);
            game.Step(2);
            game.MoveTo(new Vector2(100, 800));
            Assert.False(game.View.currentSelectIcon.Owner.Active);
            Assert.Equal(0, Camera.Main!.Owner.Position.X);
        }
    });

    [Fact]
    public void AnOccupantChatsForThreeSecondsAtATimeAndTakesTheBubbleAlong() => GameHost.Play(game =>
    {
        game.Visit();
        game.Place(Granny, 2);
        game.RunUntil(() => Bubble(2) is not null, atMostSeconds: 8.1);
        game.Step();
        Assert.Equal(DialogueTemplateData.Instance.Tem("1_2_2_1")!.Content, Bubble(2)!.contentTxt.Text);

        // After 2.8 seconds the bubble is still there and after 3.1 it is gone. It stays away
        // until at least 8.8 seconds, and the next one comes within another 7.3.
        game.Advance(2.8);
        Assert.NotNull(Bubble(2));
        game.Advance(0.3);
        Assert.Null(Bubble(2));
        game.Advance(5.7);
        Assert.Null(Bubble(2));

        game.RunUntil(() => Bubble(2) is not null, atMostSeconds: 7.3);
        // Moving the occupant away must remove the bubble at once, without a further frame.
        game.Move(2, 1);
        Assert.Null(Bubble(2));
    });

    [Fact]
    public void EverybodyHasALineOfTheirOwnForEverySpotAndItFitsItsBubble() => GameHost.Play(game =>
    {
        game.Visit();
        var bubbles = (
            from spot in HomeLogic.Instanse.GetSlots()
            from npc in NpcTemplateData.Instance.data
            select Say(DialogueTemplateData.Instance.Tem($"{spot.homeId}_{spot.slotIndex}_{npc.key}_1")!.Content))
            .ToList();
        game.Step();

        // Nine spots times twelve characters make 108 lines, and no two may be alike.
        Assert.Equal(9 * 12, bubbles.DistinctBy(bubble => bubble.content).Count());
        Assert.All(bubbles, bubble =>
        {
            // The bubble's height is multiplied by 100 to match the text's units. A bubble 1.6
            // high with 120 of text leaves 40, which is within the range.
            var spare = bubble.Owner.Require("Dialog").Require<SpriteView>().Size.Y * 100
                - bubble.contentTxt.NaturalHeight;
            Assert.InRange(spare, 38, 44);
        });

        static HomeDialogController Say(string line)
        {
            var bubble = PreloadResourceData.homeDialogItemTemplate.Create().Require<HomeDialogController>();
            bubble.SetData(line, null, false, 0, 0, 0, false);
            return bubble;
        }
    });

    [Fact]
    public void SavedIdsThatTheTablesLackLeaveTheirPlacesEmpty() => GameHost.Play(game =>
    {
        game.OpenRooms(1);
        var kitchen = PlayerData.GetHomeInfo().ownHomeList[0];
        // No character or piece of furniture has id 99, so the spot must count as free instead of
        // failing.
        kitchen.AddHomeSlotInfo(new() { slotIndex = 1, currentNpcId = 99 });
        kitchen.AddHomeFurnitureInfo(new() { furnitureIndex = 1, currentFurnitureId = 99 });

        game.GoHome();
        Assert.True(ShowsFrame(1));
        Assert.Null(FurnitureAt(1, 1));

        game.Place(Mabel, 1);
        // The new occupant takes over the saved entry with the unknown id, so the list still has
        // one.
        Assert.Equal(Mabel, Assert.Single(kitchen.slotInfoList).currentNpcId);
    });

    /// <summary>
    /// Looks below the spot itself and gives null while nobody there is talking.
    /// </summary>
    private static HomeDialogController? Bubble(int spot) => Spot(spot).Owner.GetInChildren<HomeDialogController>();
}
