/*
 * Plays a level to its end in a hosted game and checks what follows: the coins and progress it
 * pays, the ways out, the wheel, and the popups that announce a home or offer an item. The tests
 * start a SmallLevel and take the result view from its Finish, which places the winning cast and
 * presses OK. From there they press buttons and advance the game's time, so the order of presses
 * and waits is part of what is checked. The popup tests share a prepared replay, because what is
 * offered depends on the level's table row and on what the player owns.
 */
using Brambleway.Engine.Storage;
using Brambleway.Engine.Ui;
using Brambleway.Game.Home;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Results;
using Brambleway.Game.Tests.Services;
using Microsoft.Data.Sqlite;
using static Brambleway.Game.Tests.Level.SmallLevel;

namespace Brambleway.Game.Tests.Level;

public sealed class ResultTests
{
    /// <summary>
    /// Both exits are pressed in turn and the first one decides. Next followed by Back goes
    /// straight into play, while Back followed by Next ends at the title; the scene is that of
    /// level 2 in both cases.
    /// </summary>
    [Theory]
    [InlineData("Next", false)]
    [InlineData("Back", true)]
    public void ALevelPaysAndTheFirstExitPressedLeadsToTheNext(
        string exit, bool showsTitle) => GameHost.Play(game =>
    {
        var level = Start(game);
        var result = level.Finish();
        // A first win pays 50 coins and moves the current level from 1 to 2. InResultLevelIndex
        // holds the level just finished and is -1 again once the result screen has been left.
        Assert.Equal((50, 2), (PlayerData.CoinCount, PlayerData.CurrentLevelIndex));
        Assert.Equal(1, ScenesApiManager.InResultLevelIndex);
        Assert.False(result.homeBtn.Active);
        Assert.Empty(result.Owner.OverflowingTexts());

        game.Click<ResultView>(exit);
        game.Click(showsTitle ? result.nextBtn : result.backBtn);

        // On the way out the wheel no longer trades: the coin window would be gone before the video paid.
        game.Click(result.rewardBtn);
        game.Hurry(() => !result.IsAlive() && (game.Shows<TapView>() || game.Shows<GameView>()));
        game.Advance(2);
        Assert.False(game.ShowsCard("Video"));

        Assert.Equal((showsTitle, !showsTitle), (game.Shows<TapView>(), GameLogic.isStart));
        Assert.StartsWith("002", Scenes.CurrentName);
        // The new level holds nobody but the fixed Burr, and the coins are still 50, so neither
        // the second exit nor the wheel had any effect.
        Assert.Equal(
            ("_ _ | _ burr", 50, -1), (level.Arrangement, PlayerData.CoinCount, ScenesApiManager.InResultLevelIndex));
    });

    [Fact]
    public void AnExitWaitsForItsInterstitial() => GameHost.Play(game =>
    {
        var level = Start(game, 4);
        // The clock is moved on twice because two interstitials are wanted: one that comes with
        // the finish and is closed, and another for the exit.
        level.LetInterstitialCome();
        var result = level.Finish();
        game.CloseInterstitial();
        level.LetInterstitialCome();

        game.Click(result.nextBtn);
        // A full second passes with the advertisement open and the view is still there, so the
        // exit hangs on the closing and not on a timer. Level 5 then loads within 0.4 seconds.
        game.Advance(1);
        Assert.True(result.IsAlive());
        game.CloseInterstitial();
        game.Advance(0.4);
        Assert.StartsWith("005", Scenes.CurrentName);
    });

    [Fact]
    public void ALevelIsReportedFromItsFirstPlacementToItsEnd() => GameHost.Play(
        game =>
        {
            var level = Start(game);
            level.Arrange(Finn, Granny, Granny);
            level.Finish();

            // The second value of a story line: first placement, full but unfinished, finished.
            Assert.Equal("3 2 2 1", string.Join(' ', game.Raised("storyline").Select(line => line.Split(' ')[2])));
            Assert.Single(game.Raised("levelEnd"));
        },
        settings: new() { ["Log"] = "true" });

    [Fact]
    public void TheWheelOffersWhatIsWrittenUnderItsPointerAndPaysItOnce() => GameHost.Play(game =>
    {
        var result = Start(game).Finish();
        var wheel = result.turntableAnimator.Owner;
        game.Advance(0.5);
        var seen = new HashSet<int>();
        // The 160 frames have to be enough for all four labels to pass the pointer, as the set is
        // compared with 2 to 5 afterwards.
        for (var frame = 0; frame < 160; frame++)
        {
            game.Step();
            seen.Add(UnderPointer());
            // The offer follows the wheel frame by frame: with 3 under the pointer it reads "+
            // 150".
            Assert.Equal($"+ {UnderPointer() * 50}", result.rewardMoneyCount.Text);
        }

        Assert.Equal([2, 3, 4, 5], seen.Order());
        game.Click(result.rewardBtn);
        var stoppedAt = wheel.Angles;
        game.CancelVideo();
        // A cancelled video must set the wheel turning again. Asking for a changed angle as well
        // matters when the wheel had stopped at 5, since the wait would otherwise be over at once.
        game.RunUntil(() => UnderPointer() == 5 && wheel.Angles != stoppedAt, atMostSeconds: 3);
        Assert.Equal(50, PlayerData.CoinCount);

        game.Click(result.rewardBtn);
        game.WatchVideo();
        game.Click(result.rewardBtn);
        game.Advance(1);
        // The level's 50 and five times 50 from the wheel make 300. The press after the payment
        // brings no further video and adds nothing.
        Assert.Equal((300, 5, false), (PlayerData.CoinCount, UnderPointer(), game.ShowsCard("Video")));
        Assert.Equal("zhuanpan02", result.turntableNpcAnimator.State);

        // The label nearest to the target point counts as the one under the pointer. Its first
        // character is cut off before the rest is read as a number.
        int UnderPointer() => int.Parse(wheel.GetAllInChildren<UiText>()
            .MinBy(label => Vector3.Distance(label.Owner.Position, result.targetPoint.Position))!.Text[1..]);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFifthLevelOpensTheFurnishedHomes(bool pressesContinue) => GameHost.Play(game =>
    {
        Start(game, 5).Finish();
        var popup = game.WaitFor<UnlockHomeView>();
        game.Advance(0.3);
        Assert.Equal([1, 2, 3], PlayerData.GetHomeInfo().ownHomeList.Select(home => home.homeId));
        Assert.NotNull(popup.contentSp.Sprite);
        Assert.Empty(popup.Owner.OverflowingTexts());

        if (pressesContinue)
        {
            game.Click(popup.continueBtn);
        }

        // The button leads home almost at once; left alone, the popup goes there by itself within
        // 6 seconds.
        game.RunUntil(() => Scenes.CurrentName == "HomeScene", atMostSeconds: pressesContinue ? 0.1 : 6);
        var home = HomeLogic.Instanse;
        game.Advance(6);
        // The same instance six seconds later means that the home scene was not loaded a second
        // time, for example by a timer still running after the button was pressed.
        Assert.Same(home, HomeLogic.Instanse);
    });

    [Theory]
    [InlineData("Next")]
    [InlineData("Back")]
    public void AHomeThatThePlayerLeftBeforeItWasAnnouncedIsAnnouncedAtTheNextResult(
        string exit) => GameHost.Play(
        game =>
        {
            var level = Start(game, 5);
            var result = level.Finish();
            game.Advance(0.5);
            game.Click<ResultView>(exit);
            game.Hurry(() => !result.IsAlive() && (game.Shows<TapView>() || game.Shows<GameView>()));
            game.Advance(2);
            Assert.False(game.Shows<UnlockHomeView>());

            // Back ends at the title, so play has to be started by hand, whereas Next is already
            // in play.
            if (exit == "Back")
            {
                game.StartLevel();
            }

            level.Finish();
            game.WaitFor<UnlockHomeView>();
            // Nothing is pressed here, so the limit must cover the time the popup takes to go home
            // by itself.
            game.RunUntil(() => Scenes.CurrentName == "HomeScene", atMostSeconds: 6.5);

            // Once shown, it is not shown again.
            ScenesApiManager.ShowStartView = true;
            ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
            game.StartLevel();
            level.Finish();
            game.Advance(1.5);
            Assert.False(game.Shows<UnlockHomeView>());
        },
        settings: new() { ["Interstitials"] = "false" });

    [Fact]
    public void ALevelThatCannotBeSavedIsToldAtMostOnceAMinuteAndSavedWhenItCanBe()
    {
        using var data = new TempFolder();
        GameHost.Play(
            game =>
            {
                var level = Start(game);
                var seen = new HashSet<MessageBox>();
                // Without pooling, disposing of the connection really closes it, which ends the
                // open transaction and frees the database for the game.
                using (var store = new SqliteConnection($"Data Source={data["preferences.db"]};Pooling=False"))
                {
                    store.Open();
                    // BEGIN IMMEDIATE takes SQLite's write lock straight away, so the game cannot
                    // write to its store for as long as this block lasts.
                    using var lockIt = new SqliteCommand("BEGIN IMMEDIATE", store);
                    lockIt.ExecuteNonQuery();

                    level.Finish();
                    // The finish brings one toast at once and the next 58 seconds bring none. The
                    // 4 seconds after that cross the minute, and a second toast appears.
                    Assert.Equal((1, 0), (Warnings(0), Warnings(58)));
                    Assert.Equal(1, Warnings(4));
                }

                game.Advance(3);
                Assert.Equal(0, Warnings(0));

                // The new toasts within so many seconds; each lasts longer than one.
                int Warnings(int seconds)
                {
                    // The set keeps the toasts themselves and not their text, so one that stays on
                    // screen over several looks is counted once, while a later one with the same
                    // words counts as new.
                    var before = seen.Count;
                    for (var second = 0; second <= seconds; second++)
                    {
                        seen.UnionWith(Scenes.FindAll<MessageBox>().Where(toast =>
                            toast.Owner.GetInChildren<UiText>()!.Text == Common.GetString("ui_error_4")));
                        // The last look advances by nothing: Warnings(4) looks five times but
                        // moves the game on by four seconds, and Warnings(0) only looks.
                        game.Advance(second < seconds ? 1 : 0);
                    }

                    return seen.Count - before;
                }
            },
            data.Path);
        // A second game on the same folder reads its values from the store, which shows that the
        // win was written there after the lock had gone and was not merely kept in memory.
        GameHost.Play(game => Assert.Equal((50, 2), (PlayerData.CoinCount, PlayerData.CurrentLevelIndex)), data.Path);
    }

    [Fact]
    public void AFreeCharacterIsGrantedAtOnce() => GameHost.Play(game =>
    {
        // Nothing is pressed in this test: the character is owned as soon as the popup shows, both
        // buttons are hidden, and the popup leads home by itself.
        var popup = Offer(game, row => row.Npc_AB = 3);

        Assert.True(PlayerData.GetNpcInfo().CheckNpcIsOwn(3));
        Assert.Equal((ItemType.Npc, 3), (HomeLogic.currentUnlockItemType, HomeLogic.newUnlockNpcId));
        Assert.False(popup.getBtn.Active || popup.noThanksBtn.Active);
        game.RunUntil(() => Scenes.CurrentName == "HomeScene", atMostSeconds: 3);
    });

    /// <summary>
    /// FinishAtHome makes Granny, character 2, an owned one, so offering her gives furniture
    /// instead. In the last row both columns are filled and the skin decides: 21 comes with Granny
    /// just as 51 comes with character 5, so furniture stands in even though character 5 is not
    /// owned.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "New Character Unlocked!", "NpcInfoJson", """{"npcId":5,"currentSkinId":51}""")]
    [InlineData(0, 22, "New Skin Unlocked!", "NpcInfoJson", """{"npcId":2,"currentSkinId":22}""")]
    [InlineData(0, 52, "New Skin Unlocked!", "NpcInfoJson", """{"npcId":5,"currentSkinId":52}""")]
    [InlineData(2, 0, "New Item Unlocked!", "HomeInfoJson", """{"furnitureIndex":1,"currentFurnitureId":1}""")]
    [InlineData(5, 21, "New Item Unlocked!", "HomeInfoJson", """{"furnitureIndex":1,"currentFurnitureId":1}""")]
    public void AnOfferIsGrantedForAWatchedVideoAndFurnitureStandsInForWhatIsOwned(
        int npc, int skin, string title, string record, string saved) => GameHost.Play(game =>
    {
        var popup = Offer(game, row => (row.Npc_AB, row.Skin_AB) = (npc, skin));
        Assert.Equal(title, popup.titleTxt.Text);
        Assert.NotNull(popup.contentImg.Sprite);
        Assert.Empty(popup.Owner.OverflowingTexts());
        game.Click(popup.getBtn);
        game.CancelVideo();
        // A cancelled video must leave the record untouched and the button usable, as the same
        // button is pressed again next.
        Assert.DoesNotContain(saved, Preferences.ReadString(record));

        game.Click(popup.getBtn);
        game.WatchVideo();

        Assert.Contains(saved, Preferences.ReadString(record));
        Assert.True(HomeLogic.isPlayAnimation && popup.gottenEffect.Active);
        game.RunUntil(() => Scenes.CurrentName == "HomeScene", atMostSeconds: 1.5);
    });

    [Fact]
    public void ADeclinedOfferLeavesTheResultScreenAndItsWayHome() => GameHost.Play(game =>
    {
        game.Click(Offer(game, row => row.Npc_AB = 5).noThanksBtn);
        Assert.False(game.Shows<UnlockItemView>() || PlayerData.GetNpcInfo().CheckNpcIsOwn(5));

        game.Click<ResultView>("Home");
        game.RunUntil(() => Scenes.CurrentName == "HomeScene", atMostSeconds: 0.5);
    });

    [Fact]
    public void APopupThatIsStillToComeIsDroppedOnLeaving() => GameHost.Play(game =>
    {
        var result = FinishAtHome(game, row => row.Npc_AB = 3);
        // The popup is still pending at this moment. Character 3 is granted by the mere showing of
        // it, so not owning the character later proves that it never came.
        game.Advance(0.7);

        game.Click(result.nextBtn);
        game.Advance(3);

        Assert.False(game.Shows<UnlockItemView>() || PlayerData.GetNpcInfo().CheckNpcIsOwn(3));
        Assert.True(GameLogic.isStart && !GameLogic.isOver);
    });

    [Fact]
    public void APopupThatIsStillToComeWaitsUntilTheWheelHasPaid() => GameHost.Play(game =>
    {
        var result = FinishAtHome(game, row => row.Npc_AB = 3);
        game.Advance(0.5);

        game.Click(result.rewardBtn);
        game.WatchVideo();

        Assert.True(result.IsAlive());
        // The level's 50 plus two to five times 50 from the wheel gives 150 to 300, wherever the
        // wheel happened to stop.
        Assert.InRange(PlayerData.CoinCount, 150, 300);
        game.WaitFor<UnlockItemView>();
    });

    [Theory]
    [InlineData(5, false)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(15, true)]
    public void ALaterRoomIsPointedOutOnce(int index, bool isNew) => GameHost.Play(
        game =>
        {
            PlayerData.IsUnlockHome = 1;
            var level = Start(game, index);
            PlayerData.GetHomeInfo().AddOwnHome(new() { homeId = 1 });
            var result = level.Finish();
            game.Advance(1.5);
            Assert.Equal((isNew, false), (result.newFlag.IsActiveInScene, game.Shows<UnlockItemView>()));

            // Winds the progress back so that the same level is played and won again under the
            // same conditions. Only the memory of the first showing can then keep the flag off for
            // levels 9 and 15.
            PlayerData.CurrentLevelIndex = PlayerData.MaxUnlockLevel = index;
            game.Click(result.backBtn);
            game.StartLevel();
            Assert.False(level.Finish().newFlag.Active);
        },
        settings: new() { ["Interstitials"] = "false" });

    private static UnlockItemView Offer(GameHost game, Action<LevelTemplateData.LevelTemplate> offer)
    {
        FinishAtHome(game, offer);
        var popup = game.WaitFor<UnlockItemView>();
        // Gives the popup a moment on screen before the caller reads its texts or presses its
        // buttons.
        game.Advance(0.3);
        return popup;
    }

    // Replays level 2, which no advertisement follows, as a player who has a home and Granny in it.
    private static ResultView FinishAtHome(GameHost game, Action<LevelTemplateData.LevelTemplate> offer)
    {
        (PlayerData.MaxUnlockLevel, PlayerData.IsUnlockHome) = (6, 1);
        var level = Start(game, 2);
        PlayerData.GetHomeInfo().AddOwnHome(new() { homeId = 1 });
        PlayerData.AddNpc(2);
        // The row is changed after the level has started but before Finish, because the result
        // screen decides from it what to offer.
        offer(LevelTemplateData.Instance.Tem(2)!);
        return level.Finish();
    }
}
