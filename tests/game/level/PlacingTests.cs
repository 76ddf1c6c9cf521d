using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Storage;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Records;
using Brambleway.Game.Level.Results;
using static Brambleway.Game.Tests.Level.SmallLevel;

namespace Brambleway.Game.Tests.Level;

public sealed class PlacingTests
{
    [Theory]
    [InlineData("1034", 1, 2, "0134", "-MFB")] // to an empty place in the same picture
    [InlineData("1234", 1, 2, "2134", "GMFB")] // a swap within a picture
    [InlineData("1204", 1, 3, "0214", "-GMB")] // to an empty place in another picture
    [InlineData("1234", 2, 3, "1324", "MFGB")] // a swap across pictures
    [InlineData("1214", 1, 3, "1214", "MGMB")] // onto the same character
    [InlineData("1234", 1, 1, "1234", "MGFB")] // back where it was
    [InlineData("1234", 1, 4, "1234", "MGFB")] // onto a fixed slot
    [InlineData("1234", 4, 1, "1234", "MGFB")] // out of a fixed slot
    [InlineData("4204", 1, 3, "4204", "BG-B")] // into a picture whose fixed slot has that character
    [InlineData("4034", 3, 1, "3004", "F--B")] // onto one whom the source's picture holds fast: a move
    [InlineData("3224", 1, 3, "0234", "-GFB")] // onto one who stands in the source's picture too: a move
    public void DraggingFromSlotToSlot(
        string before, int from, int to, string after, string figures) => GameHost.Play(game =>
    {
        var level = Start(game);
        foreach (var position in Enumerable.Range(1, 3).Where(position => before[position - 1] != '0'))
        {
            level.Drop(before[position - 1] - '0', position);
        }

        level.Move(from, to);

        Assert.Equal((after, figures), (level.Arrangement, level.Figures));
        Assert.Equal(after.Select(icon => icon == '0'), GameLogic.slots.Select(ShowsFrame));
        Assert.False(level.Hud.currentSelectIcon.Owner.Active);
    });

    [Fact]
    public void ACharacterStandsOnceInAPictureAndOnlyRealPlacementsCount() => GameHost.Play(game =>
    {
        var level = Start(game);
        level.Drop(Mabel, 1);
        var first = level.Slot(1).Owner.GetInChildren<Rig>()!.Owner;
        level.Drop(Mabel, 1);
        level.Drop(Burr, 3);
        level.Drop(Finn, 4);
        game.Drag(level.Hud.GetItemByIndex(Finn)!.Owner, level.Part("TipTarget"));
        level.Drop(Mabel, 3);
        Assert.Equal(("M-MB", 2, true), (level.Figures, GameLogic.slotSetCount, first.IsAlive()));

        level.Drop(Mabel, 2);

        Assert.Equal("-MMB", level.Figures);
        Assert.Equal([-1, 1, -1], level.Part("").GetAllInChildren<Rig>().Select(rig => rig.Owner.LocalScale.X));
    });

    [Fact]
    public void OkIsOfferedWhileTheArrangementFinishesAndStoresTheEnding() => GameHost.Play(game =>
    {
        var level = Start(game);
        var (finish, restore) = (level.Part("Finish").Require<GraphTree>(), level.Part("Restore").Require<GraphTree>());
        level.Arrange(Mabel, Granny, Finn);
        Assert.Equal(new Vector2(760, 330), Vector2.Round(game.ScreenPoint(level.Hud.okBtn)));
        Assert.Equal((true, false), (finish.IsPlaying, restore.IsPlaying));

        level.Drop(Granny, 3);
        game.Click(level.Hud.okBtn);
        game.Advance(0.6);
        Assert.False(level.OffersOk || GameLogic.isPassLevel || game.Shows<ResultView>());
        Assert.Equal((false, true), (finish.IsPlaying, restore.IsPlaying));
        Assert.Equal(0, Preferences.ReadInt("FoxCaught"));

        level.Finish();
        Assert.Equal((1, "1,1,1;1,2,2;2,1,3;2,2,4"), (GameLogic.finishCount, GameLogic.characterPos));
        Assert.Equal(1, Preferences.ReadInt("FoxCaught"));
    });

    [Fact]
    public void TheGuideAdmitsOnlyItsOwnStepsAndRunsOnce() => GameHost.Play(game =>
    {
        var level = Start(game, adjust: AddGuide);
        Assert.Equal("Catch the fox red-handed.", level.Hud.contentTxt.Text);
        game.Advance(3.1);
        Assert.Equal((false, true), (level.Hud.goalNode.Active, level.Hud.guideNode.Active));
        Assert.Equal(level.Hud.GetItemByIndex(Mabel)!.Owner.Position, level.Hud.guideNode.Position);
        game.Advance(2);
        Assert.True(Vector3.Distance(level.Frame(1).Position, level.Hud.guideNode.Position) < 0.01f);

        level.Drop(Granny, 1);
        level.Drop(Mabel, 2);
        Assert.Equal("0004", level.Arrangement);
        level.Drop(Mabel, 1);
        level.Move(1, 2);
        game.Click(level.Part("Reset"));
        Assert.Equal("1004", level.Arrangement);
        level.Drop(Granny, 2);
        Assert.False(GameLogic.isGuide || level.Hud.guideNode.Active);

        game.Click(level.Hud.backBtn);
        game.StartLevel();
        level.Drop(Finn, 2);
        Assert.Equal("0304", level.Arrangement);
    });

    [Fact]
    public void AGuideLeftUnfinishedDoesNotLockALevelWhoseGuideIsDone() => GameHost.Play(game =>
    {
        Preferences.WriteInt("LevelGuideFlag2", 1);
        var level = Start(game, adjust: AddGuide);

        // Without a fade, too, the level must open its HUD.
        PlayerData.GoToLevel(2);
        ScenesApiManager.ShowStartView = false;
        ScenesApiManager.Instance.LoadScene(Scenes.CurrentName, needFade: false);
        game.Step(3);
        level.Drop(Finn, 2);

        Assert.Equal(("0304", true), (level.Arrangement, GameLogic.isStart));
    });

    [Fact]
    public void ALockedCharacterIsFreeOnlyWhileARuleHolds() => GameHost.Play(game =>
    {
        var level = Start(game, adjust: logic =>
        {
            logic.unlockConditionInfoList.Add(new() { unlockIndex = Finn, conditionContent = "2,1,1" });
            logic.unlockConditionInfoList.Add(new() { unlockIndex = Finn, conditionContent = "1,1,4" });
            FirstConditions(logic).Insert(0, new()
            {
                conditionContent = "1,2,3;2,1,2",
                characterOriginalInfo = { template = Figure(Burr) },
            });
        });
        var finn = level.Hud.GetItemByIndex(Finn)!;
        level.Drop(Finn, 2);
        Assert.Equal(("0004", "", true), (level.Arrangement, finn.nameTxt.Text, finn.lockIconImg.Owner.Active));

        level.Drop(Granny, 1);
        level.Drop(Mabel, 3);
        game.Advance(0.7);
        level.Drop(Finn, 2);
        Assert.Equal(("GFMB", "Finn", false), (level.Figures, finn.nameTxt.Text, finn.lockIconImg.Owner.Active));

        // The first slot must not act on Finn, who leaves in the same change.
        level.Drop(Granny, 3);
        Assert.Equal(("G-GB", "", true), (level.Figures, finn.nameTxt.Text, finn.lockIconImg.Owner.Active));
    });

    [Fact]
    public void APictureSButtonEmptiesThatPictureAndTheResetButtonAll() => GameHost.Play(game =>
    {
        var level = Start(game, 4);
        level.LetInterstitialCome();
        Assert.True(level.Part("Reset").Require<SpriteView>().Enabled);
        level.Arrange(Mabel, Granny, Finn);

        game.Click(level.Part("1/Close"));
        game.Advance(0.6);
        Assert.Equal(("--FB", 1), (level.Figures, GameLogic.slotResetCount));
        Assert.False(level.OffersOk || GameLogic.isPassLevel || game.ShowsCard("Interstitial"));

        level.Drop(Mabel, 1);
        game.Click(level.Part("Reset"));
        game.Step(3);
        Assert.Equal(("---B", 1f, true), (level.Figures, GameTime.Scale, game.ShowsCard("Interstitial")));
    });

    [Fact]
    public void AFailureShowsItsMarkEndsADragAndStopsForAnInterstitial() => GameHost.Play(game =>
    {
        var level = Start(game, 4);
        level.LetInterstitialCome();
        level.Drop(Granny, 1);
        level.Drop(Mabel, 2);
        level.Drop(Finn, 3);
        game.Press(level.Hud.GetItemByIndex(Burr)!.Owner);
        game.MoveTo(game.ScreenPoint(level.Frame(1)));

        game.RunUntil(() => level.Hud.failedNode.Active, atMostSeconds: 1);
        game.Release();
        Assert.Equal("2134", level.Arrangement);

        game.Advance(1.5);
        Assert.Equal((false, 0f), (level.Hud.failedNode.Active, GameTime.Scale));
        game.CloseInterstitial();
        Assert.Equal((false, 1f), (level.OffersOk, GameTime.Scale));
    });

    [Theory]
    [InlineData(1, "Finn", "F", "02")]
    [InlineData(2, "Mabel", "M", "01")]
    public void AnEarlierEndingReplacesACharacter(
        int flag, string name, string figure, string skin) => GameHost.Play(game =>
    {
        Preferences.WriteInt("Swapped", flag);
        var level = Start(game, adjust: logic => logic.changeCharacterInfo = new()
        {
            keyName = "Swapped",
            iconReplaceInfo = { changeIconIndex = Mabel, targetSprite = logic.iconInfos[Finn - 1].headIcon },
            nameReplaceInfo = { changeNameIndex = Mabel, targetName = "Finn" },
            templateReplaceInfoList =
                [new() { desTemplate = Figure(Mabel), changeTemplate = Figure(Finn), changeSkinName = "02" }],
        });
        var item = level.Hud.GetItemByIndex(Mabel)!;

        level.Drop(Mabel, 1);

        Assert.Equal((name, figure + "--B"), (item.nameTxt.Text, level.Figures));
        Assert.Same(Resources.Load<Sprite>("Pictures/Icons/" + name.ToLower()), item.GetCurrentSprite());
        Assert.Equal(skin, level.Slot(1).Owner.GetInChildren<Rig>()!.Skin.Name);
    });

    [Fact]
    public void ACharacterArrivesFlippedInItsPoseWithATimedEffect() => GameHost.Play(game =>
    {
        var level = Start(game, adjust: logic => FirstConditions(logic).Insert(0, new()
        {
            needFlip = true,
            characterOriginalInfo = new()
            {
                template = Figure(Granny),
                defaultTrigger = "sleep",
                startEffect = new Template("Snores", _ => { }),
                showEffectDelay = 0.5f,
                effectDuration = 1,
            },
        }));
        level.Drop(Granny, 1);
        var granny = level.Slot(1).Owner.GetInChildren<Animator>()!;
        var effect = granny.Owner.Require("EffectNode/Snores");

        Assert.Equal(("sleep", -1f, false), (granny.State, granny.Owner.LocalScale.X, effect.Active));
        game.Advance(0.6);
        Assert.True(effect.Active);
        game.Advance(1);
        Assert.False(effect.Active);
    });

    private static bool ShowsFrame(SlotController slot) => slot.Owner.Require("Frame").Require<SpriteView>().Enabled;

    private static List<ConditionInfo> FirstConditions(GameLogic logic) =>
        logic.Owner.GetInChildren<SlotController>()!.conditionInfoList;

    private static void AddGuide(GameLogic logic) =>
        logic.guideInfoList = [new() { iconIndex = Mabel, slotIndex = 1 }, new() { iconIndex = Granny, slotIndex = 2 }];
}
