/*
 * Checks the short text formats that a level's records are written in, and the copying of one
 * condition onto another for the mirrored side of a scene. The format tests fill or parse a record
 * and compare what it read, or expect a FormatException, so they need no host. The copying test
 * works on scene objects and therefore runs in isolation with a host of its own.
 */
using Brambleway.Engine.Graphs;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Tests.Level;

public sealed class RecordTests
{
    /// <summary>
    /// Each triple is shown as its three numbers run together, so "1,1,2;1,2,0" gives "112 120".
    /// The text ends at the first "//", which is why the semicolon inside a remark starts no new
    /// triple.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("//only a remark", "")]
    [InlineData("1,2,3//a;b//c", "123")]
    [InlineData("1,1,2;1,2,0", "112 120")]
    [InlineData(" 1 , 2 ,+3,ignored", "123")]
    public void AConditionReadsItsTriples(string content, string expected)
    {
        var condition = new ConditionInfo { conditionContent = content };
        condition.PaddingData();

        var triples = condition.slotFinishInfoList.Select(it => $"{it.sceneId}{it.slotIndex}{it.slotValue}");
        Assert.Equal(expected, string.Join(' ', triples));
    }

    /// <summary>
    /// A closing semicolon leaves an empty triple behind it, and that is refused although wholly
    /// empty content is accepted.
    /// </summary>
    [Theory]
    [InlineData("1,1,2;")]
    [InlineData("1,1")]
    [InlineData("1,1,fox")]
    public void ABrokenConditionIsRefused(string content) =>
        Assert.Throws<FormatException>(new ConditionInfo { conditionContent = content }.PaddingData);

    [Fact]
    public void AHintEntryHasIconsAndAPause()
    {
        var entry = TipInfo.Parse("1,2:1.5:9");

        Assert.Equal([1, 2], entry.iconIndexList);
        Assert.Equal(1.5f, entry.animationTime);
        Assert.Throws<FormatException>(() => TipInfo.Parse("1,2"));
    }

    [Fact]
    public void AMirroredConditionTakesTheRightHandTree() => Isolated.Run(() =>
    {
        using var host = new TestHost();
        var left = new ConditionInfo
        {
            conditionContent = "1,1,1",
            needFlip = true,
            characterOriginalInfo = { defaultTrigger = "wave" },
            treeController = new SceneObject("Tree5L").Add<GraphTree>(),
        };
        // Copy is handed only the left condition, so it has to find this tree in the scene by the
        // name that ends in R.
        var twin = new SceneObject("Tree5R").Add<GraphTree>();
        var right = new ConditionInfo();

        right.Copy(left);

        Assert.Equal((twin, true, ""), (right.treeController, right.needFlip, right.conditionContent));
        Assert.Equal("wave", right.characterOriginalInfo.defaultTrigger);
        Assert.NotSame(left.characterOriginalInfo, right.characterOriginalInfo);
    });
}
