/*
 * Checks that a failure inside GameHost.Play is reported together with the player's steps that led
 * to it.
 */
using Brambleway.Game.Level.Hud;

namespace Brambleway.Game.Tests.Framework;

public sealed class PlayerStepTests
{
    [Fact]
    public void AFailingGameTestSaysAfterWhichOfThePlayersStepsItFailed()
    {
        var failure = Assert.Throws<PlayerStepException>(() => GameHost.Play(game =>
        {
            game.StartLevel(1);
            game.Click(game.Window<GameView>().settingBtn);
            Assert.Fail("The settings did not open.");
        }));

        // StartLevel already accounts for the first two steps, so the click on the settings is the
        // third.
        Assert.StartsWith("After the player's step 3. click ", failure.Message);
        Assert.Contains("The settings did not open.", failure.Message);
        Assert.Contains("2. click", failure.Message.Split('\n')[1]);
    }
}
