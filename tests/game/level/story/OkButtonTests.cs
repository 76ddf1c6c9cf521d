using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Game.Tests.Level.Story;

public sealed class OkButtonTests
{
    // Juno finishes level 10 in its right-hand corner, where the button used to cover her feet; in level 7 it is free.
    [Theory]
    [InlineData("010-a-bright-idea", true)]
    [InlineData("007-red-handed", false)]
    public void TheButtonGivesWayToWhoeverStandsInTheCorner(string story, bool givesWay) => GameHost.Play(
        game =>
        {
            var board = new Board(game, story);
            board.Place(board.Plot.Story.Solution);
            board.Settle();
            var usual = board.Hud.targetPos.Position.X;
            Assert.True(board.Hud.okBtn.Active);
            Assert.Equal(givesWay, board.Hud.okBtn.Position.X < usual - 0.01f);
            Assert.NotEmpty(Scenes.FindAll<PictureStage>()[^1].LastFrame);
        },
        settings: Board.Quiet);
}
