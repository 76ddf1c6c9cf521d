/*
 * Covers small helpers: list refreshing, timed particle effects, outfit keys, the testers' tap
 * sequence and the debug skip button. Most tests create an object from scene markup in a hosted
 * game, advance time or send input, and look at the result. The list test needs no game; its Entry
 * objects write their calls into one shared list, which makes the order across entries comparable.
 */
using Brambleway.Engine.Inputs;
using Brambleway.Engine.Particles;
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Ui;
using Brambleway.Game.Framework.Diagnostics;
using ORVIA;
using static Brambleway.Game.Framework.Diagnostics.RuntimeDebug.CommandPosEnum;

namespace Brambleway.Game.Tests.Framework.Widgets;

public sealed class WidgetTests
{
    [Theory]
    [InlineData(4, 2, "refresh 0, refresh 1, hide, hide")]
    [InlineData(1, 3, "refresh 0, make 1, make 2")]
    public void EntriesFollowTheirData(int entries, int data, string expected)
    {
        var steps = new List<string>();
        var list = Enumerable.Range(0, entries).Select(_ => new Entry(steps)).ToList();

        ViewItemRefreshHelper.RefreshItem(
            list,
            [.. Enumerable.Range(0, data)],
            value =>
            {
                steps.Add($"make {value}");
                // The callback adds the new entry to the list itself. No refresh follows for it,
                // as the expected steps show.
                list.Add(new Entry(steps));
            },
            (entry, value) => entry.Refresh(value));

        Assert.Equal(expected, string.Join(", ", steps));
    }

    [Fact]
    public void AnEffectFreezesTheNamedEmittersAndGoesWhenItsTimeIsUp() => GameHost.Play(game =>
    {
        var effect = game.Create("""
            ParticlePause: {pausePsObjNames: [Frozen]}
            ParticleAutoRemove: {}
            children:
              - {name: Frozen, ParticleEmitter: {sprites: [UI/Icons/star], burst: 3, leadIn: 0.5, variation: 0}}
              - {name: Free, ParticleEmitter: {sprites: [UI/Icons/star], burst: 3, variation: 0}}
            """);

        game.Advance(1.9);
        // At 1.9 seconds the particles of Free are gone while Frozen still holds its three. By 2.1
        // seconds the whole effect must be destroyed, frozen particles included.
        Assert.Equal([3, 0], effect.GetAllInChildren<ParticleEmitter>().Select(emitter => emitter.Count));
        game.Advance(0.2);
        Assert.True(effect.IsDestroyed);
    });

    [Fact]
    public void KeysChangeTheOutfitOfAFigureOnTrial() => GameHost.Play(game =>
    {
        var rig = game.Create("{use: rigs/Cast/pip, RigController: {skeleton: .}}").Require<Rig>();

        // B comes first, so the later A has to change the outfit back and cannot pass merely
        // because nothing happened.
        game.Tap(Key.B);
        Assert.Same(rig.SkinNamed("02"), rig.Skin);
        game.Tap(Key.A);
        Assert.Same(rig.SkinNamed("01"), rig.Skin);
    });

    [Fact]
    public void OnlyTheWholeTapSequenceThrowsTheTestersSwitch() => GameHost.Play(game =>
    {
        // Screen Y grows upwards, so 1600 is near the top and 10 near the bottom.
        Vector2 topLeft = new(180, 1600), bottomRight = new(890, 10);
        var states = new List<bool>();
        RuntimeDebug.CreateRuntimeCommand("Tester", [LeftTop, RightBottom], states.Add);

        // The second tap is wrong, and does not count as a new beginning.
        Array.ForEach([topLeft, topLeft, bottomRight], game.Click);
        Assert.Empty(states);
        // Two complete passes from a clean start: the first turns the switch on, the second turns
        // it off again.
        Array.ForEach([topLeft, bottomRight, topLeft, bottomRight], game.Click);

        Assert.Equal([true, false], states);
        Assert.Equal(OVNative.Instance.GetDeviceUID(), Assert.Single(Scenes.FindAll<UiText>()).Text);
    });

    [Fact]
    public void ASkipButtonLeftInALevelIsGoneBeforeAnyoneSeesIt() => GameHost.Play(game =>
    {
        var button = game.Create("DebugSkipController: {}");

        game.Step();

        Assert.True(button.IsDestroyed);
    });

    private sealed class Entry(List<string> steps) : IBaseItem
    {
        public void SetData(params object[] args) => Refresh(args);

        public void Refresh(params object[] args) => steps.Add($"refresh {args[0]}");

        public void Hide() => steps.Add("hide");
    }
}
