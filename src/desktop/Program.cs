/*
 * Starts the game, plays it to its end and turns startup failures into exit codes: 2 for a bad
 * setting, otherwise 1.
 */
using Brambleway.Desktop;
using Brambleway.Desktop.Startup;
using Brambleway.Desktop.Window;

try
{
    using var game = new DesktopGame(args);
    game.LoadStartScene();
    game.Run();
    return 0;
}
catch (SettingException problem)
{
    Terminal.Complain(problem.Message);
    return 2;
}
catch (StartupException problem)
{
    Terminal.Complain(problem.Message);
    if (problem is DataFolderException)
    {
        Notice.ShowBeforeLeaving(problem.Message);
    }

    return 1;
}
