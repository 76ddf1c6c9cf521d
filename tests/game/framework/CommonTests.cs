/*
 * Checks sound effects that exclude one another and prompts that appear once in an installation.
 * The sound tests launch the game with a small table from LaunchWithSounds and read the result of
 * PlaySoundEffect, where -1 means that nothing was played. The prompt test plays two games on one
 * data folder, so the second sees what the first stored.
 */
using ORVIA;

namespace Brambleway.Game.Tests.Framework;

public sealed class CommonTests
{
    [Fact]
    public void SoundsBlockAndStopOneAnotherAsTheTableSays() => GameHost.Play(game =>
    {
        LaunchWithSounds(game);
        Assert.NotEqual(-1, Common.PlaySoundEffect("drone"));
        // The looping drone is still playing and is listed in shy's MutexSoundID. Once bossy has
        // stopped it through MutexAndStopSoundID, shy can play. The id "other" has no row and does
        // no harm.
        Assert.Equal(-1, Common.PlaySoundEffect("shy"));

        Common.PlaySoundEffect("bossy");

        Assert.False(Common.IsPlaySoundEffect("drone"));
        Assert.NotEqual(-1, Common.PlaySoundEffect("shy"));
        Assert.True(Common.IsPlaySoundEffect("shy"));
    });

    /// <summary>
    /// The three cases fail at different stages: no row, a row without a name, and a name whose
    /// clip is in neither the language folder nor the common one.
    /// </summary>
    [Theory]
    [InlineData("unknown", "not found SoundEffect key:unknown")]
    [InlineData("nameless", "没有指定的音效资源-播放失败:nameless")]
    [InlineData("lost", "未找到  Audio Clip :Audio/English/gone 和 Audio/gone")]
    public void ASoundThatCannotBePlayedIsOnlyLogged(string key, string warning) => GameHost.Play(game =>
    {
        LaunchWithSounds(game);

        Assert.Equal(-1, Common.PlaySoundEffect(key));
        Assert.Equal(warning, game.LogLines.Last());
    });

    [Fact]
    public void EachPromptIsAskedForOnceInAnInstallation()
    {
        using var data = new TempFolder();
        var settings = new Dictionary<string, string> { ["StorePage"] = "https://store.example/details" };
        GameHost.Play(
            game =>
            {
                game.Launch();
                Assert.True(Common.ShowFirstTimeRate() && Common.RegisterNotification());
                game.Step();

                Assert.Single(game.Native.Requests, it => it.Text.Contains("details?id=com.tarnplay.brambleway"));
                Assert.Single(game.Native.TextsOf(OVNativeAction.ACTION_VOID_REGISTER_NOFITIFCATION));
            },
            data.Path,
            settings);
        // With || the second prompt is asked for only if the first returned false, so both must be
        // false for this to pass.
        GameHost.Play(game => Assert.False(Common.ShowFirstTimeRate() || Common.RegisterNotification()), data.Path);
    }

    private static void LaunchWithSounds(GameHost game)
    {
        game.AddResource("Config/SoundTemplateData.yaml", """
            - {key: drone, Name: pop, IsLoop: true, Volume: 1}
            - {key: shy, Name: "tick:knock", MutexSoundID: "other,drone", Volume: 1}
            - {key: bossy, Name: horn, MutexAndStopSoundID: "other,drone", Volume: 1}
            - {key: nameless}
            - {key: lost, Name: gone}
            """);
        game.Launch();
    }
}
