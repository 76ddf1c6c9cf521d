/*
 * Runs two kinds of graph node inside small graph trees. In the first test the key that a mode
 * reports selects an output by its place among the node's choices, and the tree's current node
 * tells which way it went. In the second a failure node runs in a fresh tree for each check,
 * against one small level whose HUD shows whether the node reacted.
 */
using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Graph;

namespace Brambleway.Game.Tests.Level.Graph;

public sealed class NodeTests
{
    [Theory]
    [InlineData("'', Win, Lose", "Lose", "C")]
    [InlineData("Win, '', Lose", "", "A")]
    [InlineData("Win, '', Lose", "Draw", "B")]
    [InlineData("Win", "Draw", "ModePlay")]
    public void AMiniGameSKeyChoosesTheBranch(
        string choices, string key, string reached) => GameHost.Play(game =>
    {
        // ModePlayNode must stay third, as Nodes[2] is cast to it below. Lose is the third of '',
        // Win, Lose and so leads to C, while Draw against Win alone matches nothing and the tree
        // stays at ModePlay.
        var tree = game.Create($$"""
            GraphTree:
              nodes:
                - StartNode
                - ResultDataNode
                - ModePlayNode: { branchChoices: [{{choices}}], outputs: [A, B, C] }
                - ResultNode: { name: A }
                - ResultNode: { name: B }
                - ResultNode: { name: C }
            """).Require<GraphTree>();
        var mode = tree.Owner.Add<Mode>();
        ((ModePlayNode)tree.Nodes[2]).targetMode = mode;
        tree.Start();
        game.Step(3);

        mode.Report(key);
        game.Step(3);

        Assert.Equal((true, reached), (tree.IsPlaying, tree.Current!.Name));
    });

    [Fact]
    public void AFailureIsShownOnlyForTheListedIconsAndOnceForEachChange() => GameHost.Play(game =>
    {
        var level = SmallLevel.Start(game);
        level.Drop(SmallLevel.Mabel, 1);

        Assert.False(Fails(SmallLevel.Granny));
        Assert.True(Fails(SmallLevel.Mabel));
        Assert.False(Fails(SmallLevel.Mabel));
        level.Drop(SmallLevel.Granny, 2);
        Assert.True(Fails(SmallLevel.Mabel));

        // The wait of 1.5 s lets an earlier failure disappear, so an active node belongs to this
        // run. The tree ends within the frame either way.
        bool Fails(int icon)
        {
            game.Advance(1.5);
            var tree = new SceneObject().Add<GraphTree>();
            tree.Then(new FailedNode { targetController = level.Slot(1), targetSlotValues = [icon] }).Start();
            game.Step();
            Assert.False(tree.IsPlaying);
            return level.Hud.failedNode.Active;
        }
    });

    private sealed class Mode : GModeBase
    {
        /// <summary>
        /// The callback is kept here for Report, which can work only after the tree has reached the
        /// node and begun the mode.
        /// </summary>
        public override void Begin(Action<string?> onFinish) => OnFinishEvent = onFinish;

        public void Report(string key) => OnFinishEvent!(key);
    }
}
