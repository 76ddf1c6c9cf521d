/*
 * Loads a story of two linked pictures and checks how it is read, played and carried over.
 * Mistakes are tested on the reader and plot alone; most other tests go through Play, which builds
 * a board, then place figures, let the board settle and inspect the stages. In arrangements a bar
 * separates the pictures and an underscore leaves a slot empty. What the first picture remembers
 * or changes decides what the second one can show.
 */
using Brambleway.Engine.Audio;
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Text;
using Brambleway.Game.Level;
using Brambleway.Game.Level.Story;
using Brambleway.Game.Level.Story.Plotting;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Game.Tests.Level.Story;

public sealed class StoryLoaderTests
{
    /// <summary>
    /// The second picture's outcome needs "lit", which the first remembers when Wick is there, so
    /// the finish takes both pictures. The tests replace pieces of this text and quote its line
    /// numbers, so an added or moved line changes their expectations.
    /// </summary>
    private const string Story = """
        goal: Light the lamp.
        cast: [wick, pip, finn, otto]
        solution: wick pip | pip otto
        locked: { finn: lit }
        replace: { saved: frogged, actor: pip, figure: frog }
        pictures:
          lane:
            caption: First
            slots: [open, open]
            set: |
              lamp at -300
            outcomes:
              wick + $other: |
                lamp becomes lamp-lit
                $other, happy: Thanks, $other says.
                remember lit
              otto + pip: |
                fail
          wood:
            caption: Second
            slots: [open, open]
            set: |
              lamp at -300
            outcomes:
              pip + otto, lit: |
                camera looks at 0,800
                camera goes home
                task TransformScale { agentObject: lamp, scale: 2 }
                save frogged
                finish
        """;

    /// <summary>
    /// Every case changes one piece of the text and expects the number of the line where a writer
    /// would look for it. Reading and plotting both run inside the assertion, since either may
    /// refuse. With "pip wick" in the second picture, for example, the names are valid but Otto's
    /// outcome is not reached, so the solution's line is blamed.
    /// </summary>
    [Fact]
    public void MistakesAreRefusedWithFileAndLine() => GameHost.Play(_ =>
    {
        (string Right, string Wrong, string Complaint)[] mistakes =
        [
            ("finn, otto]", "finn, oto]", "2: expected a figure in rigs/Cast/, found 'oto'"),
            ("| pip otto", "| pip wick", "3: the solution does not reach a 'finish'"),
            ("| pip otto", "| pip pip", "3: expected 2 different members of the cast for 'wood'"),
            ("figure: frog", "outfit: '07'", "5: expected one of pip's outfits"),
            ("caption: First", "captoin: First", "8: expected one of caption,"),
            ("wick + $other", "wick with $other", "13: expected a statement such as"),
            ("wick + $other", "wick + burr", "13: expected one of the cast, found 'burr'"),
            ("lamp-lit", "lamp-on", "14: expected a picture in Props/, found 'lamp-on'"),
            ("$other, happy", "$other, jolly", "15: expected a mood, found 'jolly'."),
            ("$other, happy", "$other, hapy", "15: expected a mood, found 'hapy'. Did you mean 'happy'?"),
            ("lamp-lit", "lamp-lti", "14: expected a picture in Props/, found 'lamp-lti'. Did you mean 'lamp-lit'"),
            ("$other, happy", "$who, happy", "15: the condition does not say what $who is"),
            ("$other, happy", "otto, happy", "15: expected a figure that is in 'lane' when it shows [wick, pip, lamp]"),
            ("remember lit", "wick give pie to $other", "16: expected a step such as '$who gives $prop to $other'"),
            ("otto, lit", "otto, light", "25: expected one of the cast, or something that a step remembers"),
            ("at 0,800", "at pip.nose", "26: expected a place such as"),
            ("TransformScale {", "TransformSale {", "28: there is no GraphTask named 'TransformSale'"),
            ("scale: 2 }", "size: 2 }", "28: TransformScale has no 'size'"),
        ];
        foreach (var (right, wrong, complaint) in mistakes)
        {
            var data = Yaml.Parse(Story.Replace(right, wrong), "story.yaml");
            var refusal = Assert.Throws<DataException>(() => new Plot(StoryReader.Read(data)));
            Assert.StartsWith($"story.yaml:{complaint}", refusal.Message);
        }
    });

    [Fact]
    public void AStoryChoosesItsMusicAndTheNextLevelWithoutOneGoesBackToTheUsualTune() => GameHost.Play(game =>
    {
        // The tune is awaited and not read at once, since it need not be playing as soon as the
        // board is built. The second story names no music and must bring back "bg" instead of
        // keeping the storm.
        Board.Of(game, "story", Story.Replace("solution:", "music: storm\nsolution:"));
        game.RunUntil(() => Music()?.Clip?.Name == "storm");
        Board.Of(game, "plain", Story);
        game.RunUntil(() => Music()?.Clip?.Name == "bg");

        var refusal = Assert.Throws<DataException>(() =>
            StoryReader.Read(Yaml.Parse(Story.Replace("solution:", "music: wind\nsolution:"), "story.yaml")));
        Assert.StartsWith("story.yaml:3: expected a sound of the sound table that loops", refusal.Message);

        // Gives null while no looping sound plays, which the callers' null checks turn into
        // another round of waiting.
        static SoundSource? Music() => Scenes.FindAll<SoundSource>().Find(it => it.Loops && it.IsPlaying);
    });

    [Fact]
    public void WhatHappensRunsForwardAndOnlyForward() => Play((game, board) =>
    {
        // Half a second in, the second picture still shows the unlit lamp; the change arrives
        // there by the time the board has settled.
        var (first, second) = (board.Stages[0], board.Stages[1]);
        board.Place("wick pip | _ _");
        game.Advance(0.5);
        Assert.Equal(["lamp"], Props(second));
        board.Settle();
        Assert.Equal(["lamp-lit"], Props(second));
        var line = Assert.Single(first.Set.GetAllInChildren<WorldText>());
        Assert.Equal("Thanks, Pip says.", line.Text.Replace('\n', ' '));

        // Finishing the second picture leaves the very same bubble standing in the first.
        second.Slots[0].SetSlotValue(2, needRefresh: true);
        // Slot values count the cast from 1, so 2 is Pip and 4 is Otto, the pair that the second
        // picture's outcome wants.
        second.Slots[1].SetSlotValue(4, needRefresh: true);
        board.Settle();
        // The bubble is the same object that was found before, so its still running shows that the
        // first picture was not staged again when the second changed.
        Assert.True(line.IsRunning && board.Hud.okBtn.Active);
        Assert.Equal(2, second.Set.Require("Scenery/lamp").LocalScale.X);

        // Otto takes Wick's place, so nothing lights the lamp any more. The second picture must
        // fall back to the unlit one within a single step.
        first.Slots[0].SetSlotValue(4, needRefresh: true);
        game.Step();
        Assert.Equal(["lamp"], Props(second));
    });

    [Fact]
    public void TheFailedMarkWaitsForAFullBoard() => Play((_, board) =>
    {
        // Otto and Pip fail the first picture in both cases. The mark appears only in the second
        // case, where no slot is left empty.
        foreach (var (arrangement, fails) in new[] { ("otto pip | wick _", false), ("otto pip | wick pip", true) })
        {
            board.Place(arrangement);
            board.Settle();
            Assert.Equal(fails, GameLogic.showedFailed);
        }
    });

    [Theory]
    [InlineData("figure: frog", "frog", "pip")]
    [InlineData("outfit: '03'", "pip", "03")]
    public void ASavedKeyChangesTheActorOnTheNextLoad(string change, string figure, string skin) => Play(
        (game, board) =>
        {
            // The replacement must not touch the level that earns it: Pip is still himself in the
            // second picture. The saved key is read back after the button is pressed, and the
            // change is looked for after a reload.
            board.Place("wick pip | pip otto");
            board.Settle();
            Assert.Equal("pip", FigureIn(board.Stages[1].Slots[0]));
            game.Click(board.Hud.okBtn);
            Assert.Equal(1, Preferences.ReadInt("frogged"));

            board.Reload();
            board.Place("pip _ | _ _");
            game.Step();
            // As a frog the figure changes while its skin goes by the name "pip"; with an outfit
            // the figure stays Pip and the skin is the outfit's number.
            var slot = board.Stages[0].Slots[0];
            Assert.Equal((figure, skin), (FigureIn(slot), RigIn(slot).Skin.Name));
        },
        Story.Replace("figure: frog", change));

    [Fact]
    public void ACameraMoveLeavesTheDropAreasInPlace() => Play((game, board) =>
    {
        // The slot's middle is noted before the camera moves. Once the view has shifted by more
        // than 5, a probe at the old point must still hit the same slot, or a player would have to
        // aim at a moving target.
        var slot = board.Stages[1].Slots[0];
        var middle = slot.GetOriginalPos().AsVector2();
        board.Place("wick pip | pip otto");
        game.RunUntil(() => slot.GetOriginalPos().Y < middle.Y - 5);
        Assert.Same(slot.Owner, Probe.At(middle, 1 << Layers.DropTarget)?.Owner);
    });

    [Fact]
    public void AnActorOnlyLooksOnInPicturesBeforeHeIsFreed() => Play(
        (_, board) =>
        {
            // Wick in the second picture is what frees Finn, so that picture is filled first.
            // Finn, value 3, then stands visibly in the first picture, but its take counts his
            // slot as 0, like an empty one, because the first picture comes before the one that
            // frees him.
            var first = board.Stages[0];
            board.Place("_ _ | wick pip");
            first.Slots[0].SetSlotValue(3, needRefresh: true);
            first.Slots[1].SetSlotValue(4, needRefresh: true);
            board.Settle();
            Assert.Equal(["finn", "otto"], first.Slots.Select(FigureIn));
            Assert.Equal([0, 4], first.Showing!.Icons);
        },
        Story.Replace("{ finn: lit }", "{ finn: 'in wood, wick' }"));

    [Fact]
    public void OutfitsAndFormsCarryOverAndAFrogKeepsItsLooks() => Play(
        (_, board) =>
        {
            // Pip's new outfit and Wick's new form are given in the first picture and looked for
            // in the second. The frog has its own face but wears Wick's hat, so the form changes
            // without losing who it is.
            board.Place("wick pip | pip wick");
            board.Settle();
            var (pip, frog) = (RigIn(board.Stages[1].Slots[0]), RigIn(board.Stages[1].Slots[1]));
            Assert.Equal("02", pip.Skin.Name);
            Assert.Same(Resources.Require<Sprite>("Skins/Frog/cloth01/cloth01_Face"), Part(frog, "Face"));
            Assert.Same(Resources.Require<Sprite>("Skins/Wick/cloth01/cloth01_Hat_01"), Part(frog, "Hat_01"));

            // Without Wick in the first picture that outcome does not play, so both figures must
            // be back in outfit 01 and nothing may linger from the earlier arrangement.
            board.Place("otto pip | pip wick");
            board.Settle();
            Assert.Equal(["01", "01"], board.Stages[1].Slots.Select(slot => RigIn(slot).Skin.Name));
        },
        Story.Replace("lamp becomes lamp-lit", "if pip then wick is now frog & pip dresses in 02"));

    [Fact]
    public void ACloseUpAndANewBackdropGoWithTheirOutcome() => Play(
        (_, board) =>
        {
            // The set's matrix is kept from before the close-up. It gives the base for the scale
            // of 1.4, and later proves that the set returns to exactly the same place.
            var stage = board.Stages[1];
            var home = stage.Set.LocalToWorld;
            board.Place("wick pip | pip otto");
            board.Settle();
            Assert.Equal(home.M11 * 1.4, stage.Set.Scale.X, 3);
            Assert.Contains("street", Props(stage));
            // The set is enlarged, but the speech must still lie inside the panel's frame, or it
            // could not be read.
            var words = Assert.Single(stage.Set.GetAllInChildren<WorldText>()).Owner.Position.AsVector2();
            Assert.True(stage.Panel.Frame.Contains(words * Screen.PixelsPerUnit));

            // An empty slot ends the outcome, so both the close-up and the street backdrop must go
            // with it.
            board.Place("wick pip | pip _");
            board.Settle();
            Assert.Equal(home, stage.Set.LocalToWorld);
            Assert.DoesNotContain("street", Props(stage));
        },
        Story.Replace("camera looks at 0,800", "backdrop becomes street & camera closes in on pip.head")
            .Replace("camera goes home", "pip: Look!"));

    /// <summary>
    /// The two cases swap the speakers' sides, because placing bubbles straight above their
    /// speakers could put the answer first when Wick asks from the right.
    /// </summary>
    [Theory]
    [InlineData("wick pip | _ _")]
    [InlineData("pip wick | _ _")]
    public void AnAnswerIsNeverReadBeforeItsQuestion(string arrangement) => Play(
        (_, board) =>
        {
            board.Place(arrangement);
            board.Settle();
            // The question counts as read first if it is more than 0.4 higher, or if it is further
            // left and less than 0.4 lower. A question at (1, 2) with its answer at (0, 1.5)
            // passes by height; one at (0, 2) with its answer at (1, 2.3) passes by side.
            var lines = board.Stages[0].Set.GetAllInChildren<WorldText>();
            var question = lines.Single(line => line.Text == "Ready?").Owner.Position;
            var answer = lines.Single(line => line.Text == "Yes!").Owner.Position;
            Assert.True(question.Y > answer.Y + 0.4 || (question.X < answer.X && question.Y > answer.Y - 0.4));
        },
        Story.Replace("lamp becomes lamp-lit", "wick: Ready?").Replace("Thanks, $other says.", "Yes!"));

    private static void Play(Action<GameHost, Board> test, string story = Story) =>
        GameHost.Play(game => test(game, Board.Of(game, "story", story)), settings: Board.Quiet);

    private static Rig RigIn(SlotController slot) => slot.Owner.GetInChildren<Rig>()!;

    /// <summary>
    /// The rig must have a slot of this name, but the slot may be bare, which gives null.
    /// </summary>
    private static Sprite? Part(Rig rig, string slot) => rig.SlotNamed(slot)!.Attachment?.Sprite;

    /// <summary>
    /// The name comes from the first child of the icon, so the slot must show a figure when this is
    /// called.
    /// </summary>
    private static string FigureIn(SlotController slot) => slot.Owner.Require("Icon").Children[0].Name;

    private static IEnumerable<string> Props(PictureStage stage) =>
        stage.Set.Require("Scenery").GetAllInChildren<SpriteView>().Select(view => view.Sprite!.Name);
}
