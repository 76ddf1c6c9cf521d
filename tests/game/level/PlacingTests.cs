/*
 * Checks how characters are placed in a level and what follows from an arrangement. Tests start a
 * SmallLevel, often with rules changed through its adjust callback, then drag characters from the
 * list or between slots. They compare the stored arrangement with the figures actually shown,
 * because the two could drift apart. From there they cover the ending, guide, locked characters,
 * resets, failures and replaced figures.
 */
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
    /// <summary>
    /// Slots are numbered 1 to 4 from left to right, the bar parts the two pictures and "_" is an
    /// empty slot. Slot 4 holds Burr fast. A character may stand once in each picture, which is why
    /// some swaps turn into moves: in the last case Granny would come to slot 1 beside herself in
    /// slot 2, so she leaves and Finn alone changes place.
    /// </summary>
    [Theory]
    // to an empty place in the same picture
    [InlineData("mabel _ | finn burr", 1, 2, "_ mabel | finn burr")]
    // a swap within a picture
    [InlineData("mabel granny | finn burr", 1, 2, "granny mabel | finn burr")]
    // to an empty place in another picture
    [InlineData("mabel granny | _ burr", 1, 3, "_ granny | mabel burr")]
    // a swap across pictures
    [InlineData("mabel granny | finn burr", 2, 3, "mabel finn | granny burr")]
    // onto the same character
    [InlineData("mabel granny | mabel burr", 1, 3, "mabel granny | mabel burr")]
    // back where it was
    [InlineData("mabel granny | finn burr", 1, 1, "mabel granny | finn burr")]
    // onto a fixed slot
    [InlineData("mabel granny | finn burr", 1, 4, "mabel granny | finn burr")]
    // out of a fixed slot
    [InlineData("mabel granny | finn burr", 4, 1, "mabel granny | finn burr")]
    // into a picture whose fixed slot has that character
    [InlineData("burr granny | _ burr", 1, 3, "burr granny | _ burr")]
    // onto one whom the source's picture holds fast: a move
    [InlineData("burr _ | finn burr", 3, 1, "finn _ | _ burr")]
    // onto one who stands in the source's picture too: a move
    [InlineData("finn granny | granny burr", 1, 3, "_ granny | finn burr")]
    public void DraggingFromSlotToSlot(string before, int from, int to, string after) => GameHost.Play(game =>
    {
        var level = Start(game);
        level.PlaceAsWritten(before);

        level.Move(from, to);

        // Arrangement is the stored state and Figures what stands on screen, and both must agree
        // after the drag.
        Assert.Equal((after, after), (level.Arrangement, level.Figures));
        // Splitting at blanks and bars gives one word per slot, so "_ mabel | finn burr" expects a
        // frame in the first slot and none in the other three.
        Assert.Equal(
            after.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(name => name == "_"),
            GameLogic.slots.Select(ShowsFrame));
        Assert.False(level.Hud.currentSelectIcon.Owner.Active);
    });

    [Fact]
    public void ACharacterStandsOnceInAPictureAndOnlyRealPlacementsCount() => GameHost.Play(game =>
    {
        var level = Start(game);
        level.Drop(Mabel, 1);
        // Kept so that the test can tell whether placing Mabel on herself destroys her figure and
        // builds another.
        var first = level.Slot(1).Owner.GetInChildren<Rig>()!.Owner;
        level.Drop(Mabel, 1);
        // Burr already stands fixed in the second picture, so he is refused there, and slot 4 then
        // refuses Finn.
        level.Drop(Burr, 3);
        level.Drop(Finn, 4);
        game.Drag(level.Hud.GetItemByIndex(Finn)!.Owner, level.Part("TipTarget"));
        level.Drop(Mabel, 3);
        // Two placements count: Mabel in slot 1 and in slot 3. The repeated, refused and missed
        // drops add nothing.
        Assert.Equal(("mabel _ | mabel burr", 2, true), (level.Figures, GameLogic.slotSetCount, first.IsAlive()));

        // Mabel is already in this picture, so dropping her on slot 2 moves her out of slot 1.
        level.Drop(Mabel, 2);

        Assert.Equal("_ mabel | mabel burr", level.Figures);
        // Slots 2, 3 and 4 are occupied. The second place of a picture is mirrored, hence -1 for
        // slots 2 and 4.
        Assert.Equal([-1, 1, -1], level.Part("").GetAllInChildren<Rig>().Select(rig => rig.Owner.LocalScale.X));
    });

    [Fact]
    public void OkIsOfferedWhileTheArrangementFinishesAndStoresTheEnding() => GameHost.Play(game =>
    {
        var level = Start(game);
        var (finish, restore) = (level.Part("Finish").Require<GraphTree>(), level.Part("Restore").Require<GraphTree>());
        level.Arrange(Mabel, Granny, Finn);
        // OK already stands at its place while the finishing graph is still playing.
        Assert.Equal(new Vector2(760, 330), Vector2.Round(game.ScreenPoint(level.Hud.okBtn)));
        Assert.Equal((true, false), (finish.IsPlaying, restore.IsPlaying));

        // Granny pushes Finn out of slot 3 and breaks the solution. The click on OK that follows
        // at once must not pass the level, and the restoring graph must run instead.
        level.Drop(Granny, 3);
        game.Click(level.Hud.okBtn);
        game.Advance(0.6);
        Assert.False(level.OffersOk || GameLogic.isPassLevel || game.Shows<ResultView>());
        Assert.Equal((false, true), (finish.IsPlaying, restore.IsPlaying));
        // The ending is stored when the level is passed, not when the solution first stands.
        Assert.Equal(0, Preferences.ReadInt("FoxCaught"));

        level.Finish();
        // Each group is picture, place in the picture and character, so "2,1,3" puts Finn in the
        // first place of picture 2.
        Assert.Equal((1, "1,1,1;1,2,2;2,1,3;2,2,4"), (GameLogic.finishCount, GameLogic.characterPos));
        Assert.Equal(1, Preferences.ReadInt("FoxCaught"));
    });

    [Fact]
    public void TheGuideAdmitsOnlyItsOwnStepsAndRunsOnce() => GameHost.Play(game =>
    {
        var level = Start(game, adjust: AddGuide);
        Assert.Equal("Catch the fox red-handed.", level.Hud.contentTxt.Text);
        // The goal text gives way to the guide after about three seconds.
        game.Advance(3.1);
        Assert.Equal((false, true), (level.Hud.goalNode.Active, level.Hud.guideNode.Active));
        Assert.Equal(level.Hud.GetItemByIndex(Mabel)!.Owner.Position, level.Hud.guideNode.Position);
        // The pointer starts at Mabel's icon and has travelled to slot 1 two seconds later.
        game.Advance(2);
        Assert.True(Vector3.Distance(level.Frame(1).Position, level.Hud.guideNode.Position) < 0.01f);

        // The first step wants Mabel in slot 1, so the wrong character and the wrong slot are both
        // refused.
        level.Drop(Granny, 1);
        level.Drop(Mabel, 2);
        Assert.Equal("_ _ | _ burr", level.Arrangement);
        level.Drop(Mabel, 1);
        // Between the steps, moving and resetting are refused too. Otherwise the second step could
        // start without Mabel in place.
        level.Move(1, 2);
        game.Click(level.Part("Reset"));
        Assert.Equal("mabel _ | _ burr", level.Arrangement);
        level.Drop(Granny, 2);
        Assert.False(GameLogic.isGuide || level.Hud.guideNode.Active);

        game.Click(level.Hud.backBtn);
        game.StartLevel();
        // The first step of the guide would refuse Finn in slot 2, so his arrival shows that it
        // did not run again.
        level.Drop(Finn, 2);
        Assert.Equal("_ finn | _ burr", level.Arrangement);
    });

    [Fact]
    public void AGuideLeftUnfinishedDoesNotLockALevelWhoseGuideIsDone() => GameHost.Play(game =>
    {
        // Marks the guide of level 2 as done before the host starts a level whose guide is left
        // open.
        Preferences.WriteInt("LevelGuideFlag2", 1);
        var level = Start(game, adjust: AddGuide);

        // Without a fade, too, the level must open its HUD.
        PlayerData.GoToLevel(2);
        ScenesApiManager.ShowStartView = false;
        ScenesApiManager.Instance.LoadScene(Scenes.CurrentName, needFade: false);
        game.Step(3);
        // Not a step of the guide, so this drop succeeds only if the unfinished guide from before
        // no longer has a hold.
        level.Drop(Finn, 2);

        Assert.Equal(("_ finn | _ burr", true), (level.Arrangement, GameLogic.isStart));
    });

    [Fact]
    public void ALockedCharacterIsFreeOnlyWhileARuleHolds() => GameHost.Play(game =>
    {
        var level = Start(game, adjust: logic =>
        {
            // Finn has two rules, and one that holds is enough: Mabel in the first place of
            // picture 2, or Burr in the first place of picture 1. This test fulfils the first.
            logic.unlockConditionInfoList.Add(new() { unlockIndex = Finn, conditionContent = "2,1,1" });
            logic.unlockConditionInfoList.Add(new() { unlockIndex = Finn, conditionContent = "1,1,4" });
            // A trap in the first slot: with Finn in slot 2 and Granny in slot 3, the figure in
            // slot 1 would turn into Burr.
            FirstConditions(logic).Insert(0, new()
            {
                conditionContent = "1,2,3;2,1,2",
                characterOriginalInfo = { template = Figure(Burr) },
            });
        });
        var finn = level.Hud.GetItemByIndex(Finn)!;
        level.Drop(Finn, 2);
        // A locked character has no name, shows the lock and cannot be placed.
        Assert.Equal(("_ _ | _ burr", "", true), (level.Arrangement, finn.nameTxt.Text, finn.lockIconImg.Owner.Active));

        level.Drop(Granny, 1);
        // Fulfils the first rule and frees Finn.
        level.Drop(Mabel, 3);
        game.Advance(0.7);
        level.Drop(Finn, 2);
        Assert.Equal(
            ("granny finn | mabel burr", "Finn", false),
            (level.Figures, finn.nameTxt.Text, finn.lockIconImg.Owner.Active));

        // The first slot must not act on Finn, who leaves in the same change.
        level.Drop(Granny, 3);
        Assert.Equal(
            ("granny _ | granny burr", "", true), (level.Figures, finn.nameTxt.Text, finn.lockIconImg.Owner.Active));
    });

    [Fact]
    public void APictureSButtonEmptiesThatPictureAndTheResetButtonAll() => GameHost.Play(game =>
    {
        var level = Start(game, 4);
        // Makes an interstitial possible, so that its absence after the picture's button and its
        // arrival after Reset both mean something.
        level.LetInterstitialCome();
        Assert.True(level.Part("Reset").Require<SpriteView>().Enabled);
        level.Arrange(Mabel, Granny, Finn);

        // Pressed while the solution is finishing, so the pass must be called off as well.
        game.Click(level.Part("1/Close"));
        game.Advance(0.6);
        Assert.Equal(("_ _ | finn burr", 1), (level.Figures, GameLogic.slotResetCount));
        Assert.False(level.OffersOk || GameLogic.isPassLevel || game.ShowsCard("Interstitial"));

        level.Drop(Mabel, 1);
        // Empties both pictures but leaves Burr, whose slot is fixed.
        game.Click(level.Part("Reset"));
        game.Step(3);
        Assert.Equal(("_ _ | _ burr", 1f, true), (level.Figures, GameTime.Scale, game.ShowsCard("Interstitial")));
    });

    [Fact]
    public void AFailureShowsItsMarkEndsADragAndStopsForAnInterstitial() => GameHost.Play(game =>
    {
        var level = Start(game, 4);
        level.LetInterstitialCome();
        // Mabel and Granny are the wrong way round, so the level is full but not solved.
        level.Drop(Granny, 1);
        level.Drop(Mabel, 2);
        level.Drop(Finn, 3);
        // The drag begins before the failure mark appears. Releasing over slot 1 afterwards must
        // not put Burr in Granny's place.
        game.Press(level.Hud.GetItemByIndex(Burr)!.Owner);
        game.MoveTo(game.ScreenPoint(level.Frame(1)));

        game.RunUntil(() => level.Hud.failedNode.Active, atMostSeconds: 1);
        game.Release();
        Assert.Equal("granny mabel | finn burr", level.Arrangement);

        game.Advance(1.5);
        // The mark is gone and time stands still while the interstitial is open. Closing it sets
        // the scale back to 1.
        Assert.Equal((false, 0f), (level.Hud.failedNode.Active, GameTime.Scale));
        game.CloseInterstitial();
        Assert.Equal((false, 1f), (level.OffersOk, GameTime.Scale));
    });

    /// <summary>
    /// A stored value of 1 triggers the replacement, while 2 leaves Mabel as she is.
    /// </summary>
    [Theory]
    [InlineData(1, "Finn", "finn _ | _ burr", "02")]
    [InlineData(2, "Mabel", "mabel _ | _ burr", "01")]
    public void AnEarlierEndingReplacesACharacter(
        int flag, string name, string figures, string skin) => GameHost.Play(game =>
    {
        // Written before Start, because the level has to find the earlier ending when it opens.
        Preferences.WriteInt("Swapped", flag);
        var level = Start(game, adjust: logic => logic.changeCharacterInfo = new()
        {
            keyName = "Swapped",
            iconReplaceInfo = { changeIconIndex = Mabel, targetSprite = logic.iconInfos[Finn - 1].headIcon },
            nameReplaceInfo = { changeNameIndex = Mabel, targetName = "Finn" },
            templateReplaceInfoList =
                [new() { desTemplate = Figure(Mabel), changeTemplate = Figure(Finn), changeSkinName = "02" }],
        });
        // The item is still looked up as Mabel, since the replacement changes her icon, name and
        // figure but not her number.
        var item = level.Hud.GetItemByIndex(Mabel)!;

        level.Drop(Mabel, 1);

        Assert.Equal((name, figures), (item.nameTxt.Text, level.Figures));
        Assert.Same(Resources.Load<Sprite>("Pictures/Icons/" + name.ToLower()), item.GetCurrentSprite());
        Assert.Equal(skin, level.Slot(1).Owner.GetInChildren<Rig>()!.Skin.Name);
    });

    [Fact]
    public void ACharacterArrivesFlippedInItsPoseWithATimedEffect() => GameHost.Play(game =>
    {
        // Inserted ahead of the slot's own conditions, so this one decides how Granny appears in
        // slot 1.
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

        // The effect already hangs on the figure but is inactive until its delay is over.
        Assert.Equal(("sleep", -1f, false), (granny.State, granny.Owner.LocalScale.X, effect.Active));
        // The effect runs from 0.5 to 1.5 seconds, so it is active at 0.6 and gone at 1.6.
        game.Advance(0.6);
        Assert.True(effect.Active);
        game.Advance(1);
        Assert.False(effect.Active);
    });

    private static bool ShowsFrame(SlotController slot) => slot.Owner.Require("Frame").Require<SpriteView>().Enabled;

    /// <summary>
    /// Returns the list of the first slot found, so conditions inserted here affect slot 1 and no
    /// other.
    /// </summary>
    private static List<ConditionInfo> FirstConditions(GameLogic logic) =>
        logic.Owner.GetInChildren<SlotController>()!.conditionInfoList;

    /// <summary>
    /// Two steps in fixed order: Mabel to slot 1, then Granny to slot 2.
    /// </summary>
    private static void AddGuide(GameLogic logic) =>
        logic.guideInfoList = [new() { iconIndex = Mabel, slotIndex = 1 }, new() { iconIndex = Granny, slotIndex = 2 }];
}
