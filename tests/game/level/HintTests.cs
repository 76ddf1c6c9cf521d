/*
 * Checks the hint button, from its first appearance to the solution it plays. SmallLevel supplies
 * a level of two pictures, and StartWithButton brings it to the point where the button shows. A
 * watched video starts a hint that places the characters itself while GameLogic.isTip keeps the
 * player out. Other tests cover leaving during a hint, the button's reminders and solving a single
 * chosen picture.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Text;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hints;
using static Brambleway.Game.Tests.Level.SmallLevel;

namespace Brambleway.Game.Tests.Level;

public sealed class HintTests
{
    /// <summary>
    /// Index 2 is the last level without the button and 3 the first with it.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheButtonAppearsAfterFiveSecondsFromTheThirdLevel(
        int index, bool appears) => GameHost.Play(game =>
    {
        var button = Start(game, index).Part("Hint").Require<SpriteView>();

        game.Advance(4.8);
        // The object exists from the start, so visibility is read from its SpriteView.
        Assert.False(button.Enabled);
        game.Advance(0.3);
        Assert.Equal(appears, button.Enabled);
    });

    [Fact]
    public void OnlyAWatchedVideoPlaysTheSolutionAndMeanwhileThePlayerMustWait() => GameHost.Play(game =>
    {
        var level = StartWithButton(game);
        // Finn is wrong here, so the hint has to replace him and not just fill empty slots.
        level.Drop(Finn, 1);
        game.Click(level.Part("Hint"));
        game.CancelVideo();
        Assert.Equal([Common.GetString("ui_error_3")], level.Toasts);
        Assert.Equal("finn _ | _ burr", level.Arrangement);

        game.Click(level.Part("Hint"));
        game.WatchVideo();
        // Mabel in slot 1 shows that the hint has begun. The next three actions fall in the middle
        // of it, and each must be answered with the toast.
        game.RunUntil(() => level.Arrangement == "mabel _ | _ burr", atMostSeconds: 1);
        level.Drop(Burr, 1);
        level.Move(1, 2);
        game.Click(level.Part("Reset"));
        Assert.Equal(3, level.Toasts.Count(toast => toast == "Operation is disabled now."));

        game.RunUntil(() => level.OffersOk, atMostSeconds: 4);
        // The count of 1 is the player's own Finn. What the hint placed is not counted, and the
        // level is not finished until OK is pressed.
        Assert.Equal(
            ("mabel granny | finn burr", 1, 0), (level.Figures, GameLogic.slotSetCount, GameLogic.finishCount));
        Assert.Equal((true, false), (GameLogic.useTip, GameLogic.isTip));
    });

    [Fact]
    public void ARunningHintEndsWithItsScene() => GameHost.Play(game =>
    {
        var level = StartWithButton(game);
        game.Click(level.Part("Hint"));
        game.WatchVideo();

        game.Click(level.Hud.backBtn);
        game.StartLevel();
        // A hint needs no more than about this long to finish, so one that outlived its scene
        // would have placed somebody by now.
        game.Advance(4);

        Assert.Equal(("_ _ | _ burr", 0), (level.Arrangement, GameLogic.dataDic[1][2]));
        Assert.False(GameLogic.isTip);
    });

    [Fact]
    public void TheButtonCallsAttentionEveryHalfMinuteUnlessTheLevelIsSolved() => GameHost.Play(game =>
    {
        var level = StartWithButton(game);
        var button = level.Part("Hint");
        var home = button.Position;

        // Catches the button while it is away from its place. A click then sends it home and must
        // not start a video.
        game.Hurry(() => button.Position == level.Part("TipTarget").Position);
        game.Click(button);
        game.Advance(3);
        Assert.False(game.ShowsCard("Video"));
        Assert.Equal((home, 0), (button.Position, button.Require<SpriteView>().DrawOrder));

        level.Arrange(Mabel, Granny, Finn);
        // The two waits cover 38 seconds, longer than the half minute between reminders. Both end
        // early if the button moves, and the last check would then fail.
        var end = GameTime.Elapsed + 28;
        game.Hurry(() => button.Position != home || GameTime.Elapsed > end);
        game.Hurry(() => button.Position != home || GameTime.Elapsed > end + 10);
        Assert.Equal(home, button.Position);
    });

    [Fact]
    public void ChosenPicturesAreSolvedOneAtATimeAndEachOnlyOnce() => GameHost.Play(game =>
    {
        var level = StartWithButton(game);
        // Choosing a picture before anything has been offered must do nothing.
        Choose("1");
        Assert.Equal("_ _ | _ burr", level.Arrangement);

        Offer();
        Assert.Equal((true, 2), (level.Part("1/TipFlag").Active, Preferences.ReadInt("TipCount")));
        Assert.Equal(0.5f, level.Part("TipMask").Require<SpriteView>().Color.A);
        Assert.Equal(0.5f, level.Hud.GetItemByIndex(Mabel)!.currentIconImg.Color.R);
        // Solves picture 1 alone, so slot 3 stays empty. The solved picture is locked and loses
        // its own reset button.
        Choose("1");
        Assert.Equal(("mabel granny | _ burr", false), (level.Arrangement, GameLogic.isTip));
        Assert.Equal((true, false), (level.Part("1/locked").Active, level.Part("1/Close").Active));
        Assert.Equal(new Color(0, 1, 0), level.Part("1/Title").Require<WorldText>().Color);

        Offer();
        Assert.False(level.Part("1/TipFlag").Active);
        // A picture already solved by a hint answers with a toast and leaves the offer open for
        // picture 2.
        game.Click(Target("1"));
        Assert.Equal([ConstantDefine.sceneHaveTip], level.Toasts);
        Choose("2");
        Assert.True(level.OffersOk);
        Assert.False(level.Part("Hint").Active || level.Part("Reset").Active);

        Vector2 Target(string picture) => game.ScreenPoint(level.Part(picture)) + new Vector2(-350, 100);

        void Offer()
        {
            // Sets the state directly, so the offer comes without a video.
            GameLogic.startTip = true;
            level.Part("Hint").Require<SkipController>().GetTipCount();
            game.Advance(0.6);
        }

        void Choose(string picture)
        {
            game.Click(Target(picture));
            // Gives the hint time to place both characters of a picture.
            game.Advance(2.1);
        }
    });

    private static SmallLevel StartWithButton(GameHost game)
    {
        var level = Start(game, 3);
        // The button appears after about 5 seconds, so it is visible by now.
        game.Advance(5.6);
        return level;
    }
}
