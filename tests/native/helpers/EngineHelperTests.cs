/*
 * Pins down the static engine helpers, from parsing vectors and throttling clicks to listing files
 * and casting rays. Each test calls a helper directly and compares what it returns or throws.
 * Where a clock, scene or screen is needed, a TestHost is made first and lives until the last
 * assertion.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Physics;
using Microsoft.AspNetCore.Http;
using static Brambleway.Native.Helpers.OVEngineHelper;

namespace Brambleway.Native.Tests.Helpers;

public sealed class EngineHelperTests
{
    /// <summary>
    /// An unreadable or missing part counts as 0 by itself, so "(a,5)" keeps its 5, yet ",5)" gives
    /// 0 for both.
    /// </summary>
    [Theory]
    [InlineData("(1080,150)", 1080, 150)]
    [InlineData("[1.5, -2]", 1.5f, -2)]
    [InlineData("(a,5)", 0, 5)]
    [InlineData("(7,", 7, 0)]
    [InlineData(",5)", 0, 0)]
    [InlineData("", 0, 0)]
    public void PositionsAreReadLeniently(string text, float x, float y) =>
        Assert.Equal(new Vector2(x, y), ParsePositionString(text));

    [Fact]
    public void AVectorKeepsItsDigitsWithOrWithoutTheBlanks()
    {
        Assert.Equal(new Vector2(1, 25), ParseVector2String("(1,25)"));
        Assert.Equal(new Vector3(1, -25, 3.5f), ParseVector3String("(1,-25, 3.5)"));
    }

    [Fact]
    public void RefusedClicksDoNotLengthenTheWait()
    {
        using var host = new TestHost();
        // The clicks fall at 0, 2, 3 and 3.5 on the clock. The last passes because the wait runs
        // from the accepted click at 0, not from the refusal at 3; exactly 3 is still too early.
        // ToList makes each wait happen once.
        Assert.Equal([true, false, false, true], new[] { 0, 2, 1, 0.5 }.Select(wait =>
        {
            host.Clock.Advance(wait);
            return CanClick("test", 3);
        }).ToList());
    }

    [Theory]
    [InlineData(200, "page")]
    [InlineData(404, "")]
    public void AnErrorPageIsNotAFilesContent(int status, string expected)
    {
        using var host = new TestHost();
        using var server = new LoopbackServer(http =>
        {
            http.Response.StatusCode = status;
            return http.Response.WriteAsync("page");
        });
        Assert.Equal(expected, ReadFileAllText(server.Address));
    }

    [Fact]
    public void KeyPathsInsistOnTheType()
    {
        var data = new Dictionary<string, object> { ["a"] = new Dictionary<string, object> { ["b"] = 1f } };
        Assert.Equal(1, ReadDictFloatByKeys(data, ["a", "b"]));
        Assert.Null(ReadDictStringByKeys(data, ["a", "c"]));
        // A missing last key gives null, but a value of another type throws: the float is not
        // converted to an int, nor can a path lead on through it.
        Assert.Throws<InvalidCastException>(() => ReadDictIntByKeys(data, ["a", "b"]));
        Assert.Throws<InvalidCastException>(() => ReadDictObjectByKeys(data, ["a", "b", "c"]));
    }

    [Fact]
    public void ListingSkipsExcludedFoldersAndTheNotesOfFolders()
    {
        using var folder = new TempFolder();
        Array.ForEach(["in/a", "in/a.meta", "in.meta", "MyEditor/b"], name => folder.Write(name, ""));
        Assert.Equal([folder["in/a"]], QueryAllFilePaths(folder.Path, false, ["Editor"]));
        // "Editor" shuts out "MyEditor" too, so part of a folder's name is enough. Asking for
        // .meta files adds the one beside in/a, but not in.meta, which belongs to a folder.
        Assert.Equal([folder["in/a"], folder["in/a.meta"]], QueryAllFilePaths(folder.Path, true, ["Editor"]).Order());
    }

    [Fact]
    public void OnlyARayThroughEverythingFindsAHiddenTarget()
    {
        using var host = new TestHost();
        var camera = new SceneObject { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        var far = new SceneObject { Position = new Vector3(0, 0, 5) }.Add<SolidBox>().Owner;
        var near = new SceneObject().Add<SolidBox>().Owner;
        var middle = new Vector3(Screen.Size / 2, 0);

        // Seen from z = -10, the box at 0 covers the one at 5. A miss still fills in hit with the
        // box in the way.
        Assert.False(IsScreenPointHitSceneObject(middle, far, camera, out var hit));
        Assert.Same(near, hit.Solid.Owner);
        Assert.True(IsScreenPointHitSceneObject(middle, far, camera, rayCastAll: true));
        Assert.True(IsWorldPointHitSceneObject(Vector3.Zero, near, camera));
        Assert.False(IsWorldPointHitSceneObject(Vector3.Zero, near, camera: null));
    }
}
