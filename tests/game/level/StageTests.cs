/*
 * Checks the components that adjust a scene as it starts: the framing of its camera, and the skins
 * and titles that depend on the saved game. The tests create objects from YAML in a hosted game
 * and step one frame before looking, because the components do their work in that step.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Rigs;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Text;
using Brambleway.Game.Level.Stage;

namespace Brambleway.Game.Tests.Level;

public sealed class StageTests
{
    /// <summary>
    /// With the flag false the camera is moved to a height of 0.8 and a half height of 5.35. With
    /// it true, its own 2 and 8 stay.
    /// </summary>
    [Theory]
    [InlineData(false, 5.35f, 0.8f)]
    [InlineData(true, 8, 2)]
    public void ACameraCarriesTheInterfaceAndTakesTheStandardFraming(
        bool keeps, float size, float y) => GameHost.Play(game =>
    {
        var camera = game.Create("{ position: [1, 2], Camera: {} }").Require<Camera>();
        camera.Owner.Add(new CameraAdditional { needResetCameraPos = keeps });
        game.Step();

        Assert.Equal((size, new Vector3(1, y, 0)), (camera.HalfHeight, camera.Owner.LocalPosition));
        Assert.Equal([UIManager.UiCamera], camera.Overlays);
    });

    [Fact]
    public void SceneryFollowsTheSavedGame() => GameHost.Play(game =>
    {
        PlayerData.GoToLevel(12);
        Preferences.WriteInt("Caught", 2);
        var scenery = game.Create("""
            children:
              - { use: rigs/Cast/finn, ChangeSkinBySaveKey: { keyName: Caught, changeSkinName: "03" } }
              - { use: rigs/Cast/finn, ChangeSkinBySaveKey: { keyName: Escaped, changeSkinName: "03" } }
              - { WorldText: { text: Kitchen }, AdjustTipTitle: {} }
            """);
        game.Step();

        // Only Caught was stored, so the figure that looks for Escaped keeps skin 01.
        Assert.Equal(["03", "01"], scenery.GetAllInChildren<Rig>().Select(rig => rig.Skin.Name));
        Assert.Equal("12.Kitchen", scenery.GetInChildren<WorldText>()!.Text);
    });
}
