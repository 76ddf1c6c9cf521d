/*
 * Plays clips on figures made from the templates under rigs/Cast and checks the joints and slot
 * attachments that result. The host is built before the constructor makes the "mabel" rig, and
 * most tests then fire triggers on its animator, let the host run for some seconds, and read a
 * joint position or the name shown in a slot. Tests that need a second figure create it themselves
 * under the same host.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;

namespace Brambleway.Engine.Tests.Rigs;

/// <summary>The real cast on the real skeleton.</summary>
public sealed class FigureTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Rig _rig;

    public FigureTests() => _rig = Create("mabel");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryOutfitAndEveryClipFindsItsPictures()
    {
        foreach (var file in Resources.Library.Files.Where(file => file.Path.StartsWith("rigs/Cast/")))
        {
            // Prepare is called on the template before a figure is made from it, and the skin is
            // chosen before Rebuild, so that the face checked below belongs to that skin.
            Rig.Prepare(Resources.Require<Template>(file.Path));
            var rig = Create(Path.GetFileName(file.Path));
            foreach (var skin in rig.Outfits.Keys)
            {
                rig.InitialSkin = skin;
                rig.Rebuild();
                Assert.True(rig.SlotNamed("Face")!.Attachment?.Sprite is not null, $"{file.Path}, skin {skin}");
            }

            rig.Owner.DestroyNow();
        }

        // Clips are triggered by their own names. The "reset" before each keeps the face or prop
        // of one clip from carrying over into the next.
        foreach (var clip in _rig.Skeleton.Clips.Clips)
        {
            Do($"reset {clip.Name}", clip.Duration);
        }

        // The clip loop asserts nothing itself; a complaint logged while a clip played shows up
        // only here.
        Assert.Empty(_host.LogLines);
    }

    /// <summary>
    /// The two "look-sad wave" rows show a passing face: happy while the wave runs at 0.5 s, sad
    /// again at 2 s. The talk rows do the same for the mouth, even when another clip is triggered
    /// after the talk.
    /// </summary>
    [Theory]
    [InlineData("look-sad", 1, "sad")]
    [InlineData("look-sad wave", 0.5, "happy")]
    [InlineData("look-sad wave", 2, "sad")]
    [InlineData("sneak look-scared", 1, "scared")]
    [InlineData("look-sad talk", 0.5, "talk")]
    [InlineData("talk cry", 0.5, "talk")]
    [InlineData("look-sad talk", 2, "sad")]
    [InlineData("look-sad cry reset", 1, "neutral")]
    public void TheLatestClipHasTheFaceButSpeechHasTheMouth(string triggers, double seconds, string mouth)
    {
        Do(triggers, seconds);

        Assert.Equal(mouth, Shown(_rig, "Mouth"));
    }

    [Fact]
    public void APropIsCarriedThroughAWalkAndFollowsTheHandWhenGiven()
    {
        Do("hold-pie walk", 0.3);
        // Checking each of 40 frames catches a prop that slips for a moment, which a single look
        // at the end would miss.
        for (var frame = 0; frame < 40; frame++)
        {
            _host.Step();
            Assert.InRange(Joint("prop").X, 0.7, 0.95);
        }

        Do("give", 0.4);
        Assert.True(Joint("prop").X > 1.05);
        Assert.Equal("pie", Shown(_rig, "Held"));

        Do("hold-nothing", 1);
        Assert.Null(Shown(_rig, "Held"));
        Assert.Equal("idle", _rig.Get<Animator>()!.State);
        Assert.True(Joint("prop").X < 0.6);
    }

    [Theory]
    [InlineData(1, "face-left", -1)]
    [InlineData(-1, "face-left", -1)]
    [InlineData(-1, "face-right", 1)]
    [InlineData(-1, "turn", 1)]
    [InlineData(-1, "face-right turn", -1)]
    [InlineData(-1, "turn face-home", -1)]
    public void LeftAndRightAreTheScreensHoweverTheFigureIsPlaced(float mirror, string triggers, int side)
    {
        _rig.Owner.LocalScale = new Vector3(mirror, 1, 1);

        Do(triggers, 0.3);

        // Joints are in the figure's own space, so the mirror is multiplied back in. Under mirror
        // -1, "face-left" needs a positive joint X to come out at -1 on the screen.
        Assert.Equal(side, Math.Sign(Joint("handL").X * mirror));
    }

    [Fact]
    public void ClipsFadeIntoOneAnotherAndFollowersKeepUp()
    {
        Do("lie", 1);
        var lying = Joint("head");
        Assert.Equal(lying, _rig.Owner.Require("EffectNode").LocalPosition.AsVector2());

        // Just after the trigger the head has hardly moved, so a clip that snapped into place
        // would fail; 0.3 s later it must have risen.
        Do("idle", 0.02);
        Assert.True(Vector2.Distance(lying, Joint("head")) < 0.2);
        _host.Advance(0.3);
        Assert.True(Joint("head").Y > lying.Y + 0.6);
    }

    [Fact]
    public void ARemappedPartChangesOneFigureUntilItIsRebuilt()
    {
        var (twin, hat) = (Create("mabel"), _rig.SlotNamed("Hat_01")!);
        var (own, crown) = (hat.Attachment!, Resources.Require<Sprite>("Props/crown"));

        // The skin is copied before the change because the twin shares the one it came from.
        // ResetSlots then brings the new attachment into the slot.
        _rig.Skin = _rig.Skin.Copy();
        _rig.Skin.Set(hat.Index, own.Name, own.RemappedOnto(crown));
        _rig.ResetSlots();
        twin.ResetSlots();
        _host.Step();
        Assert.Same(crown, hat.Attachment!.Sprite);
        Assert.Same(own, twin.SlotNamed("Hat_01")!.Attachment);

        // Rebuild drops the copied skin, so the slot gets back the very same attachment object as
        // before.
        _rig.Rebuild();
        Assert.Same(own, hat.Attachment);
    }

    [Fact]
    public void NeighboursBlinkOutOfStep()
    {
        var other = Create("mabel");

        // Both conditions must hold in the same frame, which figures blinking in step could not
        // meet.
        _host.RunUntil(() => Shown(_rig, "Eyes") == "blink" && Shown(other, "Eyes") == "neutral", atMostSeconds: 8);
    }

    [Fact]
    public void AnAnimatedFigureAllocatesNothing()
    {
        // Ten seconds of play let buffers and first-time work settle before measuring. The frames
        // below call the rig directly, so nothing the host allocates is counted.
        Do("hold-pie look-happy chatter dance", 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            ((IAnimated)_rig).Advance(0.016f);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static Rig Create(string id) => Resources.Require<Template>($"rigs/Cast/{id}").Create().Require<Rig>();

    /// <summary>
    /// Gives null for an empty slot, while a slot name the rig lacks throws.
    /// </summary>
    private static string? Shown(Rig rig, string slot) => rig.SlotNamed(slot)!.Attachment?.Name;

    private Vector2 Joint(string bone) => _rig.JointPosition(_rig.Skeleton.BoneIndex(bone));

    private void Do(string triggers, double seconds)
    {
        // The triggers are all fired in order before any time passes, so later ones meet earlier
        // ones that have not yet played.
        Array.ForEach(triggers.Split(' '), _rig.Get<Animator>()!.Trigger);
        _host.Advance(seconds);
    }
}
