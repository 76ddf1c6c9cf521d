/*
 * Checks graph tasks by what they leave behind in the scene: cameras, transforms, rigs, bubbles,
 * bodies, sounds and calls to the device. Most tests hand their tasks to Run, which builds a tree,
 * starts it and steps one frame, and then they advance the game to look at the tasks midway or
 * finished. The motion and tween tests describe their trees in YAML instead, so that the settings
 * come from the test data. Whether the tree is still playing tells if a task made it wait.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Engine.Physics;
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Text;
using Brambleway.Game.Level.Graph;
using Brambleway.Game.Level.Stage;

namespace Brambleway.Game.Tests.Level.Graph;

public sealed class TaskTests
{
    [Theory]
    [InlineData(true, 1, 7)]
    [InlineData(false, 1, 7)]
    [InlineData(true, 0, 9)]
    public void ACameraZooms(bool orthographic, float time, float halfWay) => GameHost.Play(game =>
    {
        // Both measures start at 5 and the zoom ends at 9, so half of one second gives 7, while a
        // time of 0 is at 9 by the first check. The CameraFOV without a target comes first to show
        // that it does not hold up the next task.
        var camera = new SceneObject().Add(new Camera { Orthographic = orthographic, HalfHeight = 5, FieldOfView = 5 });
        var tree = Run(game, new CameraFOV(), new CameraFOV { target = camera, time = time });

        game.Advance(0.5);
        Assert.Equal(halfWay, orthographic ? camera.HalfHeight : camera.FieldOfView, 0.01f);
        game.Advance(0.6);
        // Only the measure that suits the projection may change; the other must still be 5.
        Assert.Equal(orthographic ? (9f, 5f) : (5f, 9f), (camera.HalfHeight, camera.FieldOfView));
        Assert.False(tree.IsPlaying);
    });

    /// <summary>
    /// The three figures are the Z after each of three starts of the same tree, from 1 with a
    /// target of 3. Additive adds the target to wherever the last run ended: 1 + 3 = 4, then 7,
    /// then 10. PingPong goes to 3, back to 1 and to 3 again. The curve that ends at 2 still gives
    /// 4, not 1 + 2 * 3 = 7, because the end of a motion is exact whatever its curve says.
    /// </summary>
    [Theory]
    [InlineData("mode: Additive", "position", 4, 7, 10)]
    [InlineData("playMode: PingPong", "position", 3, 1, 3)]
    [InlineData("transformMode: Rotation, mode: Additive", "rotation", 4, 7, 10)]
    [InlineData("transformMode: Scale, time: 0", "scale", 3, 3, 3)]
    [InlineData("mode: Additive, curve: [[0, 0], [1, 2]]", "position", 4, 7, 10)]
    public void AMotionEndsWhereItsModesSay(
        string settings, string property, float first, float second, float third) => GameHost.Play(game =>
    {
        var agent = game.Create($$"""
            {{property}}: [0, 0, 1]
            GraphTree: { nodes: [TaskNode: { tasks: [SpinMotion: { targetPosition: [0, 0, 3], {{settings}} }] }] }
            """);

        foreach (var expected in (float[])[first, second, third])
        {
            // The agent is not reset between starts, as each expected value depends on where the
            // previous run left it.
            agent.Require<GraphTree>().Start();
            game.Advance(0.6);
            var value = property switch
            {
                "position" => agent.LocalPosition,
                "rotation" => agent.LocalAngles,
                _ => agent.LocalScale,
            };
            Assert.Equal(expected, value.Z, 0.01f);
        }
    });

    [Fact]
    public void AMotionFiresItsTriggersOnTheWayButATinyOneDoesNothing() => GameHost.Play(game =>
    {
        var figure = SmallLevel.Figure(SmallLevel.Finn).Create().Require<Animator>();
        // The first motion covers just 0.05, so its cry must not fire and the figure is still idle
        // at 0.4 s. The second takes 2.5 s, and its triggers are told apart by the figure's state.
        var tree = Run(game, Motion(0.05f, ("cry", 0)), Motion(5, ("walk", 0.5f), ("run", 1), ("sneak", 1)));

        // Times are read from the game's clock, not from the start of the motion, so they must
        // rise: an earlier time would be met at once. Run, with a delay of 1, appears only between
        // 1.9 and 2.1 s, and sneak, with the same delay, has not appeared by 3.5 s.
        foreach (var (time, state) in new[] { (0.4, "idle"), (0.6, "walk"), (1.9, "walk"), (2.1, "run"), (3.5, "run") })
        {
            game.RunUntil(() => GameTime.Elapsed >= time);
            Assert.Equal(state, figure.State);
        }

        Assert.Equal(5, tree.Owner.Position.X);

        SpinMotion Motion(float x, params (string Key, float Delay)[] triggers) => new()
        {
            targetPosition = new Vector3(x, 0, 0),
            time = 2.5f,
            actionTriggers = [.. triggers.Select(it =>
                new SpinMotion.ActionTrigger { target = figure, key = it.Key, delay = it.Delay })],
        };
    });

    [Fact]
    public void ClipsPlayOnARigEachForItsOwnLength() => GameHost.Play(game =>
    {
        var rig = SmallLevel.Figure(SmallLevel.Finn).Create().Require<Rig>();
        Clip ClipOf(string name) => rig.Skeleton.Clips.Find(name)!;
        // The cry does not wait for its end, so the walk replaces it at once and is the first clip
        // expected. The sequence has an entry without an asset in the middle, which must be passed
        // over without a pause or an error.
        var tree = Run(
            game,
            new RigAnimationPlay { TargetRig = rig, animationReference = ClipOf("cry") },
            new RigAnimationPlay
            {
                TargetRig = rig,
                animationReference = ClipOf("walk"),
                flipX = true,
                waitFinish = true,
            },
            new SpinAnimationSequence
            {
                TargetRig = rig,
                animationAsset =
                    [new() { Asset = ClipOf("wave"), flipY = true }, new(), new() { Asset = ClipOf("bow") }],
            });

        var expected = new[] { ("walk", true, false), ("wave", false, true), ("bow", false, false) };
        foreach (var (clip, flipX, flipY) in expected)
        {
            // Looks shortly before the clip should end, then moves past that end into the next
            // clip. Each pass advances the clip's length plus 0.07 s, and this surplus adds up
            // over the passes, so a longer list may need a smaller one.
            game.Advance(ClipOf(clip).Duration - 0.1);
            Assert.Equal((clip, flipX, flipY, true), (rig.ClipOn(0)!.Name, rig.FlipX, rig.FlipY, tree.IsPlaying));
            game.Advance(0.17);
        }

        game.Advance(2);
        // The last clip stays on the rig after the tree has ended.
        Assert.Equal(("bow", false), (rig.ClipOn(0)!.Name, tree.IsPlaying));
    });

    [Fact]
    public void TasksSkipAnEmptySlotAndReachACharacterMadeInTheSameFrame() => GameHost.Play(game =>
    {
        var level = SmallLevel.Start(game);
        var slot = level.Slot(1);
        var icon = slot.Owner.Require("Icon");
        // Nobody stands in the slot yet, so neither task has a character to act on, and no
        // DialogNode may be made.
        Run(game, new SetAnimationTrigger { parentNode = icon, trigger = "cry" }, new TalkDialog { parentNode = icon });
        Assert.Null(slot.Owner.Find("DialogNode"));
        level.Drop(SmallLevel.Mabel, 1);

        // These tasks must share one Run: the character is replaced and then turned, animated,
        // reordered and given an effect within a single frame. Split over several runs, the later
        // tasks would no longer show that they find Finn rather than Mabel right after the change.
        Run(
            game,
            new SetObjectLocalPosition { targetObj = icon, targetLocalPosition = Vector3.UnitX },
            new ChangeCharacter
            {
                currentSlotController = slot,
                changeCharacterInfo = { template = SmallLevel.Figure(SmallLevel.Finn) },
            },
            new SetAnimationTrigger { parentNode = icon, trigger = "face-left" },
            new PlayChildAnimation { parentNode = icon, stateName = "sneak" },
            new SetChildOrder { parentNode = icon, order = 9 },
            new PlayEffect { parentNode = icon, effectTemplate = new("Puff", _ => { }), posOffset = Vector3.UnitY });

        // Single also proves that Mabel has left the icon's children by now, and not merely that
        // Finn has joined them.
        var finn = Assert.Single(icon.Children);
        var rig = finn.Require<Rig>();
        Assert.Equal(("finn _ | _ burr", Vector3.UnitX), (level.Figures, icon.LocalPosition));
        Assert.Equal((Facing.Left, "sneak", 9), (rig.Facing, finn.Require<Animator>().State, rig.DrawOrder));
        Assert.Equal(Vector3.UnitY, finn.Require("EffectNode/Puff").LocalPosition);
    });

    [Fact]
    public void BubblesFollowTheirSpeakerAndGoWithTheirTimeOrTheirCharacter() => GameHost.Play(game =>
    {
        var level = SmallLevel.Start(game);
        level.Drop(SmallLevel.Mabel, 1);
        var icon = level.Slot(1).Owner.Require("Icon");
        Run(
            game,
            new TalkDialog
            {
                parentNode = icon,
                content = "ui_error_3",
                useLocalization = true,
                duration = 2,
                isFlip = true,
                offsetY = 3,
                dialogWidth = 4,
            },
            new TalkDialog { parentNode = icon, content = "Pie?" },
            new TalkDialog { parentNode = icon, content = "Pie!" });
        // The icon moves after the bubbles were made, so the position check below fails for a
        // bubble that is placed only once.
        icon.LocalPosition = Vector3.UnitX;
        game.Advance(1.8);

        var bubble = Scenes.FindAll<DialogController>()[0].Owner;
        var text = bubble.Require("Dialog/Text");
        Assert.Equal([Common.GetString("ui_error_3"), "Pie?", "Pie!"], Lines());
        Assert.Equal(icon.Position + new Vector3(0, 3, 0), bubble.Position);
        Assert.Equal(4, bubble.Require("Dialog").Require<SpriteView>().Size.X);
        // A negative M11 means mirrored. The flip turns the bubble round, but its text must be
        // turned back to stay readable.
        Assert.True(bubble.LocalToWorld.M11 < 0 && text.LocalToWorld.M11 > 0);
        // This makes 2.1 s in all, past the first bubble's duration of 2. The other two set no
        // duration and stay until Finn takes Mabel's place, which also puts the icon back at zero.
        game.Advance(0.3);
        Assert.Equal(["Pie?", "Pie!"], Lines());
        level.Drop(SmallLevel.Finn, 1);
        Assert.Empty(Lines());
        Assert.Equal(Vector3.Zero, icon.LocalPosition);

        static IEnumerable<string> Lines() =>
            Scenes.FindAll<DialogController>().Select(it => it.Owner.GetInChildren<WorldText>()!.Text);
    });

    [Fact]
    public void PlacesAreSetSavedAndRestoredEvenIfSomebodyHasGone() => GameHost.Play(game =>
    {
        var gone = new SceneObject();
        // The parent stands at X = 10 so that world and local places differ: the world position
        // (1, 1, 1) set below is (-9, 1, 1) locally.
        var prop = game.Create("{ position: [10, 0], children: [{ SpriteView: {} }] }").Children[0];
        Run(
            game,
            new SetSceneId(),
            new SceneObjectDefaultState { Target = prop, position = Vector3.One, rotation = new Vector3(0, 0, 90) },
            new TransformScale { AgentObject = prop, Scale = new Vector3(2) },
            new OrderLayer { AgentObject = prop, Layer = 7 },
            new SaveStatus { saveObjectNodes = [gone, prop] });
        // Destroyed after it was saved and listed before prop, so the restores must pass over it
        // and still reach prop.
        gone.DestroyNow();

        // The move between the two restores resets the local position to zero. The second restore
        // must undo it, which shows that restoring does not use up what was saved, and that the
        // saved state outlives the tree that saved it.
        Run(game, new RestoreStatus(), new SetObjectLocalPosition { targetObj = prop }, new RestoreStatus());
        Assert.Equal((new Vector3(-9, 1, 1), new Vector3(2)), (prop.LocalPosition, prop.LocalScale));
        Assert.Equal((90f, 7), (MathF.Round(prop.Angles.Z), prop.Require<SpriteView>().DrawOrder));

        // Saving without any nodes replaces the earlier save, so this restore has nothing to put
        // back and prop stays at zero.
        Run(game, new SaveStatus(), new SetObjectLocalPosition { targetObj = prop }, new RestoreStatus());
        Assert.Equal(Vector3.Zero, prop.LocalPosition);
    });

    /// <summary>
    /// The number is what is left after 1 of 2 seconds. Without an ease it is 0.5; InQuad has done
    /// 0.5 * 0.5 = 0.25 and leaves 0.75; OutQuad has done 0.75 and leaves 0.25. Each task text
    /// lacks its closing brace, because the template below adds isExecuteFinish and closes it.
    /// </summary>
    [Theory]
    [InlineData("AlphaChange: { targetRender: Thing, targetAlpha: 0, changeTime: 2", 0.5f)]
    [InlineData("ChangeTileSpriteSize: { currentRenderer: Thing, targetHeight: 0, changeTime: 2", 0.5f)]
    [InlineData("TextColorChange: { meshText: Thing, changeTime: 2, changeEase: InQuad", 0.75f)]
    [InlineData("FinishFlagShow: { flagNode: Thing, changeTime: 2", 0.5f)]
    [InlineData("FinishFlagHide: { flagNode: Thing, changeTime: 2, changeEase: OutQuad", 0.25f)]
    public void ATweenRunsItsCourseAndTheTreeWaitsUnlessToldNotTo(
        string task, float leftHalfWay) => GameHost.Play(game =>
    {
        // When told to finish at once, the tree has ended by the halfway check while the tween
        // goes on. In both cases the tween must be complete at 2.1 s.
        foreach (var endsAtOnce in (bool[])[false, true])
        {
            var root = game.Create($$"""
                GraphTree: { nodes: [TaskNode: { tasks: [{{task}}, isExecuteFinish: {{endsAtOnce}} }] }] }
                children: [{ name: Thing, scale: 0, SpriteView: { size: 1 }, WorldText: { color: "#ffffff" } }]
                """);
            var (tree, thing) = (root.Require<GraphTree>(), root.Children[0]);
            var sprite = thing.Require<SpriteView>();

            // Each task takes one of these factors from 1 to 0.
            float Left() =>
                sprite.Color.A * sprite.Size.Y * thing.Require<WorldText>().Color.R * (1 - thing.LocalScale.X);

            // The factors that a task leaves alone stay at 1, so the product equals the one that
            // it changes.
            tree.Start();
            game.Advance(1);
            Assert.Equal(leftHalfWay, Left(), 0.02f);
            Assert.Equal(!endsAtOnce, tree.IsPlaying);
            game.Advance(1.1);
            Assert.Equal((0f, false), (Left(), tree.IsPlaying));
        }
    });

    [Fact]
    public void DarknessLiftsWhileTheTreeGoesOnPastTasksThatHaveNoTarget() => GameHost.Play(game =>
    {
        var (veil, mask) = (new SceneObject().Add<SpriteView>(), new SceneObject().Add<SpriteView>());
        var tree = Run(
            game,
            new LightHide { BgNode = veil.Owner, Masks = [mask.Owner], HideTime = 1 },
            new AlphaChange(), new FinishFlagShow(), new TextColorChange(), new Rigidbody2DSimulated());
        // One frame is enough for the tree to end, although the light still has a second to go and
        // four tasks have no target.
        Assert.False(tree.IsPlaying);

        game.Advance(0.5);
        Assert.Equal(0.5f, veil.Color.A, 0.02f);
        Assert.Equal(0.5f, mask.Material.Number("_MaxAlpha"), 0.02f);
    });

    [Fact]
    public void APropFallsOnlyWhenItIsSimulatedDynamicAndOffItsHinge() => GameHost.Play(game =>
    {
        // Kinematic and hinged at first. The checks below build on one another, since each task
        // leaves its change on the same prop, so their order matters.
        var prop = game.Create("{ Body: { kind: Kinematic }, ColliderBox: {}, Hinge: {} }");

        // The type given by default lets the prop fall, but the hinge still holds it; the next
        // check only takes the hinge away.
        Assert.False(Falls(new SetRigidbodyType { AgentObject = prop }));
        Assert.True(Falls(new SetHingeVisible { AgentObject = prop, IsEnable = false }));
        Assert.False(Falls(new Rigidbody2DSimulated { AgentObject = prop, isSimulated = false }));
        Assert.True(Falls(new Rigidbody2DSimulated { AgentObject = prop }));
        Assert.False(Falls(new SetRigidbodyType { AgentObject = prop, BodyType = BodyKind.Static }));

        // Falling means sinking by more than 0.5 within half a second, measured from wherever the
        // earlier checks left the prop.
        bool Falls(GraphTask task)
        {
            Run(game, task);
            var height = prop.Position.Y;
            game.Advance(0.5);
            return prop.Position.Y < height - 0.5f;
        }
    });

    [Fact]
    public void ASoundWaitsForItsDelayAndCanBeStopped() => GameHost.Play(game =>
    {
        game.Launch();
        var recorder = new SoundRecorder(game);
        recorder.AddTone("horn", 440);
        // Stopping a sound that is not playing must not hold up the tree. PlayAudio keeps the tree
        // playing through its delay and lets it end once the horn starts, without waiting for the
        // horn itself.
        var tree = Run(game, new StopAudio { audioKey = "horn" }, new PlayAudio { audioKey = "horn", delay = 0.5f });

        recorder.Record(0.4);
        Assert.True(tree.IsPlaying && recorder.Level(440) < 0.01f);
        recorder.Record(0.08);
        Assert.True(!tree.IsPlaying && recorder.Level(440) > 0.1f);
        Run(game, new StopAudio { audioKey = "horn" });
        Assert.True(recorder.Level(440) < 0.01f);
    });

    [Fact]
    public void AShakeReachesTheDevice() => GameHost.Play(game =>
    {
        const int ImpactFeedback = 133;

        Run(game, new PlayShake { Strength = 1 }, new PlayShake());

        // The first task sends its own strength, 1, and the second the strength it has by default,
        // 3, in the order of the tasks.
        Assert.Equal(["1", "3"], game.Native.TextsOf(ImpactFeedback));
    });

    /// <summary>
    /// Makes a new tree for each call, so runs share nothing but the scene. The single step is
    /// enough for tasks that act at once; the caller must advance the game for those that take
    /// time.
    /// </summary>
    private static GraphTree Run(GameHost game, params GraphTask[] tasks)
    {
        var tree = new SceneObject("Tree").Add<GraphTree>().Then(tasks);
        tree.Start();
        game.Step();
        return tree;
    }
}
