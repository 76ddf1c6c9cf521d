namespace Brambleway.Game.Tests.Support;

/// <summary>How a test plays the game on statics of its own.</summary>
public static class FreshGame
{
    extension(GameHost)
    {
        /// <summary>Runs a test on a game whose statics are all fresh.</summary>
        /// <param name="dataFolder">Give two runs the same folder to play across a restart.</param>
        public static void Play(
            Action<GameHost> test, string? dataFolder = null, Dictionary<string, string>? settings = null) =>
            Isolated.Run(() => new GameHost(new() { DataFolder = dataFolder, Settings = settings ?? [] }), test);
    }
}
