/*
 * On start, builds a downloader for the configured content address, if there is one, and runs a
 * routine that waits for it while the callbacks log progress and errors.
 */
using System.Collections;
using Brambleway.Foundation.Settings;

namespace Brambleway.Foundation.Downloads;

/// <summary>Shows the downloader at work: fetches one file from the content server and logs the progress.</summary>
public class WebRequestDownloadTest : Component
{
    private const long SpeedLimit = 200;

    public WebRequestDownload? request;

    protected override void OnStart()
    {
        if (App.Settings.Read<ContentServerSettings>().ContentUrl is { Length: > 0 } server)
        {
            request = new WebRequestDownload(server + "/");
            StartRoutine(Download(request));
        }
    }

    private static IEnumerator Download(WebRequestDownload download)
    {
        yield return download.StartYield(
            App.DataFolder,
            "p001main",
            0,
            (_, bytes, speed, progress) => Log.Info($"---->{bytes}   {speed}KB/S  {progress * 100}%"),
            failed => Log.Error(failed.errorCode.ToString()),
            SpeedLimit);
        // Reached after a failure as well as a success, because the wait ends on isDone alone.
        Log.Error("----Finished");
    }
}
