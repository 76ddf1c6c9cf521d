/*
 * Checks the helpers of CommonHelper, from conversions between scene and interface to captures,
 * scroll positions, sorting and plain geometry. Tests that need a camera build it from
 * ZoomedCamera, whose position and halfHeight fix the expected numbers. The geometry tests call
 * the helpers directly, without a GameHost. Points are compared through AssertNear, as conversions
 * leave small rounding errors.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Tests.Framework;

public sealed class CommonHelperTests
{
    private const string ZoomedCamera =
        "{tag: MainCamera, position: [3, 0, -10], Camera: {halfHeight: 4, shownLayers: 1}, ColliderPicker: {}}";

    [Fact]
    public void PointsCrossBetweenSceneAndInterfaceAndAreMirroredBehindTheCamera() => GameHost.Play(game =>
    {
        game.Create(ZoomedCamera);

        // The camera is centred on (3, 0), so the point lies 1 to the right and 2 up; interface
        // units are half as large here, which gives (2, 4). Depth is dropped, and the way back
        // yields 0 for it.
        AssertNear(new(2, 4, 0), CommonHelper.WorldPosToUiPos(new(4, 2, 5)));
        AssertNear(new(4, 2, 0), CommonHelper.UiPosToWorldPos(new(2, 4, 0)));
        // At depth -10 the point is level with the camera instead of in front of it, and both
        // signs of the result turn.
        AssertNear(new(-11, -20, 0), CommonHelper.WorldPosToUiPos(new(4, 2, -10)));
    });

    [Fact]
    public void OnlyTheInterfaceCountsAsBeingUnderThePointer() => GameHost.Play(game =>
    {
        game.Create(ZoomedCamera);
        game.Create("ColliderBox: {size: 100}");
        game.Create("{UiRect: {size: 100}, UiImage: {}}", UIManager.UiRoot);

        // Here the pointer is over the large scene collider but outside the image of size 100.
        // Despite the method's name, only the image in the middle of the screen makes it true.
        game.MoveTo(Screen.Size / 4);
        Assert.False(CommonHelper.IsPointerOverSceneObject());
        game.MoveTo(Screen.Size / 2);
        Assert.True(CommonHelper.IsPointerOverSceneObject());
        UIManager.EventActive(false);
        Assert.False(CommonHelper.IsPointerOverSceneObject());
    });

    [Fact]
    public void ACaptureHoldsWhatLiesBetweenTheMarkers() => GameHost.Play(game =>
    {
        var camera = game.Create(ZoomedCamera).Require<Camera>();
        game.AddResource("red.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <rect width="100" height="100" fill="red"/>
            </svg>
            """);
        game.Create("""
            name: CapturePosNode
            position: [3, 1]
            children:
              - {name: OriginPoint, SpriteView: {sprite: red}}
              - {name: RightPoint, position: [1, 0]}
              - {name: TopPoint, position: [0, 2]}
            """);

        var area = CommonHelper.GetCaptureRect();
        using var picture = CommonHelper.CaptureCamera(camera, area);

        // The view is 8 units high and a unit covers 200 pixels. OriginPoint is 1 unit above the
        // centre, so y is 800 + 200 = 1000; RightPoint and TopPoint are 1 and 2 units away, giving
        // 200 by 400.
        Assert.Equal(new Rect(450, 1000, 200, 400), area);
        // The red sprite is centred on OriginPoint and reaches 100 pixels each way, so 90 is
        // inside it and 110 is outside.
        Assert.Equal(new Pixel(255, 0, 0, 255), picture.PixelAt(90, 90));
        Assert.NotEqual(new Pixel(255, 0, 0, 255), picture.PixelAt(110, 90));
        // The capture must not leave the camera drawing into the picture.
        Assert.Null(camera.Target);
    });

    // Entries are 90 long with gaps of 10 in a viewport of 290, so eight of them scroll by 500.
    [Theory]
    [InlineData("horizontal: true", "UiRow", 8, 2, false, 50, 0.5f)]
    [InlineData("horizontal: true", "UiRow", 8, 2, true, 50, 0.7f)]
    [InlineData("horizontal: true", "UiRow", 8, 7, false, 0, 1)]
    [InlineData("vertical: true", "UiColumn", 8, 2, false, 50, 0.3f)]
    [InlineData("vertical: true", "UiColumn", 8, 2, true, 50, 0.5f)]
    [InlineData("horizontal: true", "UiRow", 3, 2, false, 0, 0)]
    [InlineData("horizontal: true", "UiRow", 0, 2, true, 0, 1)]
    [InlineData("horizontal: true", "UiColumn", 8, 2, true, 0, 1)]
    [InlineData("horizontal: true, vertical: true", "UiColumn", 8, 2, false, 0, 0)]
    public void TheScrollPositionShowsTheEntryOrFallsBack(
        string axes, string layout, int entries, int index, bool inverse, float offset, float expected) =>
        GameHost.Play(game =>
        {
            var children = string.Join(", ", Enumerable.Repeat("{UiRect: {size: 90}}", entries));
            var view = game.Create($$"""
                UiRect: {size: 290}
                UiScrollView: { {{axes}} }
                children:
                  - {name: Content, UiRect: {}, {{layout}}: {spacing: 10, fitContent: true}, children: [{{children}}]}
                """).Require<UiScrollView>();

            // Entry 2 starts at 200. Horizontally that gives (200 + 50) / 500 = 0.5, or inverted 1
            // - (200 - 50) / 500 = 0.7; vertically the offset counts the other way, giving 0.3 and
            // 0.5. Entry 7 starts at 700 and is held at 1. With nothing to scroll, a layout across
            // the axis or both axes on, the result is 0, or 1 when inverted.
            Assert.Equal(expected, CommonHelper.GetScrollViewNormalizedPosition(view, index, inverse, offset), 1e-4f);
        });

    [Fact]
    public void CharactersSortByTheirUnlockLevelWithUnknownOnesLast() => GameHost.Play(game =>
    {
        game.AddResource("Config/NpcTemplateData.yaml", """
            [{key: 1, UnlockLevel_AB: 30}, {key: 2, UnlockLevel_AB: 10, UnlockLevel: 99}, {key: 3, UnlockLevel_AB: 20}]
            """);
        // 77 has no row and goes last. The UnlockLevel of 99 would put character 2 behind 1 if
        // that column were read instead of UnlockLevel_AB.
        List<int> ids = [1, 77, 2, 3];

        CommonHelper.QuickSort(ids, 0, ids.Count - 1);

        Assert.Equal([2, 3, 1, 77], ids);
    });

    /// <summary>
    /// (3, 4) turned left and divided by its length 5 gives (-0.8, 0.6). A level direction such as
    /// (5, 0) turns right instead, to (0, -1).
    /// </summary>
    [Theory]
    [InlineData(3, 4, -0.8f, 0.6f)]
    [InlineData(5, 0, 0, -1)]
    [InlineData(0, 2, -1, 0)]
    public void EveryDirectionHasAUnitPerpendicular(float x, float y, float acrossX, float acrossY) =>
        AssertNear(new(acrossX, acrossY, 0), CommonHelper.GetVerticalDir(new(x, y, 0)));

    [Fact]
    public void TheCurveRunsFromItsSecondPointAndBendsTowardsItsFirst()
    {
        // The arguments are the bend, the start, the end and the number of segments. Halfway the
        // point is a quarter of the start, half of the bend and a quarter of the end: (1, 4). Zero
        // segments leave only the end.
        Assert.Equal([new(0, 0), new(1, 4), new(4, 0)], CommonHelper.Beizier(new(0, 8), new(0, 0), new(4, 0), 2));
        Assert.Equal([new(4, 0)], CommonHelper.Beizier(new(0, 8), new(0, 0), new(4, 0), 0));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");
}
