using Brambleway.Engine.Text;
using Brambleway.Game.Level.Story.Staging;

namespace Brambleway.Game.Tests.Level.Story;

public sealed class GoalLineTests
{
    [Theory]
    [InlineData("true", "Goal Tip Goal")]
    [InlineData("false", "Goal")]
    public void TheTipTakesATurnOnlyWhileABannerHidesIt(string banners, string turns) => GameHost.Play(
        game =>
        {
            game.StartLevel(3);
            var texts = Scenes.Find<GoalLine>()!.Owner.GetAllInChildren<WorldText>();
            List<string> seen = ["Goal"];
            for (var second = 0; second < 10; second++)
            {
                game.Advance(1);
                if (texts.SingleOrDefault(text => text.Color.A > 0)?.Owner.Name is { } shown && shown != seen[^1])
                {
                    seen.Add(shown);
                }
            }

            Assert.Equal(turns, string.Join(' ', seen));
        },
        settings: new(Board.Quiet) { ["Banners"] = banners });
}
