/*
 * Follows the game from launch to title, home and quitting, using simulated time, native answers
 * and keys. Stored values are written before the launch or OpenTitle, because the start reads
 * them. Advance moves the clock, so the amounts passed to it mark the moments just before and
 * after a change on the screen.
 */
using Brambleway.Engine.Inputs;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Text;
using Brambleway.Game.Home.View;
using ORVIA;

namespace Brambleway.Game.Tests.Framework;

public sealed class StartUpTests
{
    private const int SdkReady = OVNativeAction._ACTION_RETSTR_MAX_SDK_INITED;

    [Fact]
    public void AFirstRunLoadsForFourSecondsAndOpensLevelOneBehindItsTitle() => GameHost.Play(game =>
    {
        game.Launch();
        game.Advance(2);
        // Half the bar after 2 seconds matches a load of 4; the further 2.05 go just past its end.
        Assert.Equal(0.5f, game.Window<LoadingView>().barImage.FilledShare, 0.02f);
        game.Advance(2.05);

        Assert.Equal(LevelTemplateData.Instance.Tem(1)!.SceneName_AB, Scenes.CurrentName);
        Assert.True(game.Shows<FadeView>() && !game.Shows<LoadingView>());
        game.Advance(1.2);
        Assert.True(game.Shows<TapView>() && game.Shows<CoinView>() && game.ShowsCard("Banner"));
    });

    [Fact]
    public void ASecondApplicationObjectDoesNotStartTheGameAgain() => GameHost.Play(game =>
    {
        game.OpenTitle();

        // The second object must be gone after one step, without bringing the loading screen back.
        var second = new SceneObject().Add<ApplicationScene>();
        game.Step();

        Assert.False(second.IsAlive() || game.Shows<LoadingView>());
    });

    [Fact]
    public void TheLoadingScreenWaitsForTheAdvertisementServiceAskingOnceASecond() => GameHost.Play(game =>
    {
        game.Native.Answers[SdkReady] = "0";
        game.Launch();
        // The 4 seconds of loading are long over at 6.5, so only the service holds the screen. It
        // becomes ready between two questions: at 6.8 the screen still shows, and by 7.2 the next
        // question has been answered.
        game.Advance(6.5);
        game.Native.Answers.Remove(SdkReady);

        game.Advance(0.3);
        Assert.True(game.Shows<LoadingView>());
        game.Advance(0.4);
        Assert.False(game.Shows<LoadingView>());
    });

    /// <summary>
    /// There are 123 levels. Level 7 after one full round is shown as 123 + 7 = 130, but only if
    /// the unlocked level is beyond 123. Positions outside the range are brought to its nearest
    /// end, so 0 becomes 1 and 500 becomes 123.
    /// </summary>
    [Theory]
    [InlineData(7, 124, 1, "LEVEL 130")]
    [InlineData(7, 123, 1, "LEVEL 7")]
    [InlineData(0, 1, 0, "LEVEL 1")]
    [InlineData(500, 1, 0, "LEVEL 123")]
    public void TheStoredPositionAlwaysLeadsToALevel(int level, int unlocked, int loops, string title) =>
        GameHost.Play(game =>
        {
            Preferences.WriteInt("CurrentLevelIndex", level);
            Preferences.WriteInt("MaxUnlockLevel", unlocked);
            Preferences.WriteInt("LevelClearCount", loops);
            game.PlayStoryAt(123, story: 2);

            game.OpenTitle();

            Assert.Equal(title, Scenes.Find<LevelTxt>()!.Get<TextView>()!.Text);
        });

    [Fact]
    public void IdsThatTheTablesLackStopNeitherTheStartNorTheHome() => GameHost.Play(game =>
    {
        // Marks this as a later start, since a first run stores the starting records.
        Preferences.WriteInt("First_Run", 1);
        PlayerData._skinInfoJson = """{"ownSkinList":[999]}""";
        PlayerData._furnitureInfoJson = """{"ownFurnitureList":[999]}""";
        PlayerData._npcInfoJson = """{"ownNpcList":[{"npcId":99,"currentSkinId":9},{"npcId":1,"currentSkinId":999}]}""";
        // Unknown ids stand beside known ones at every depth: a whole home, a character in a slot,
        // the outfit of a known character and a piece of furniture in a known home.
        PlayerData._homeInfoJson = """
            {"ownHomeList":[{"homeId":99},{"homeId":1,
              "slotInfoList":[{"slotIndex":1,"currentNpcId":99},{"slotIndex":2,"currentNpcId":1}],
              "furnitureInfoList":[{"furnitureIndex":1,"currentFurnitureId":999}]}]}
            """;

        game.OpenTitle(level: 7);
        game.Click<TapView>("Home");
        game.Advance(12);

        Assert.True(game.Shows<HomeView>());
    });

    [Fact]
    public void TheBackKeyAsksBeforeQuitting() => GameHost.Play(game =>
    {
        game.Launch();
        // Back pressed in the same step as another key must not bring up the question.
        game.Input.SetKey(Key.Menu, down: true);
        game.Input.SetKey(Key.Back, down: true);
        game.Step();
        game.Input.SetKey(Key.Menu, down: false);
        game.Input.SetKey(Key.Back, down: false);
        game.Step(2);
        Assert.False(game.ShowsCard("Dialog"));

        game.Tap(Key.Back);
        // "Right" declines and the game goes on, so the key has to work a second time.
        game.AnswerDialog("Right");
        Assert.False(game.World.QuitRequested);
        game.Tap(Key.Back);
        game.AnswerDialog("Left");
        Assert.True(game.World.QuitRequested);
    });
}
