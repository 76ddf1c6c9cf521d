/*
 * Compares two lists of partner links in both directions. If a development server is set, one
 * request fetches its list, and Check goes on only with a reply that reports success.
 * CheakServerLink logs the server's addresses that the local markup lacks and gathers them in
 * serverLink, which CheakLocalLink then searches for each local address, so the two must run in
 * that order. Differences go to the log alone, while a malformed reply or broken markup ends the
 * check with an error.
 */
using System.Collections;
using System.Text.Json;
using Brambleway.Engine.Web;

namespace Brambleway.Game.Services.Consent;

/// <summary>A development tool that logs where the consent texts and a server's list of partner links differ.</summary>
public sealed class GDPRCheak : Component
{
    private const string SharedLinksKey = "@1017";
    private const string IosLinksKey = "@1024";
    private const string AndroidLinksKey = "@1025";
    private const string Opening = "link=";
    private const string Closing = "</link>";

    private string URL = "";
    /// <summary>
    /// The server's addresses run together without a separator. It is added to and not cleared, so
    /// one component is good for one check.
    /// </summary>
    private string serverLink = "";
    private JsonElement list;

    /// <summary>Does nothing: the check runs only where a scene carries the component.</summary>
    public static void Create() { }

    protected override void OnWake() => Owner.KeepAcrossScenes();

    protected override void OnStart()
    {
        // The setting has already lost its closing slash, so the path below can begin with one.
        if (App.Settings.Read<LinkCheckSettings>().LinkCheckUrl is not "" and var server)
        {
            URL = $"{server}/ad_sdk/ad/info/client?platform={GetPlatform()}";
            StartRoutine(Send());
        }
    }

    /// <summary>
    /// Both the request and the choice of the table's list go by this, which keeps the two sides on
    /// the same platform.
    /// </summary>
    private static string GetPlatform() => "android";

    private IEnumerator Send()
    {
        using var call = WebCall.Get(URL);
        yield return call;
        if (call.Error is { } error)
        {
            Log.Error($"url : {URL} ------------Post error is :{error}");
            yield break;
        }

        Log.Info(call.Text);
        // Parsing waits until after the yield, since C# allows no yield return inside a try that
        // has a catch. Text that is not JSON, a missing property, a value of the wrong kind and
        // broken link markup end up here; other exceptions pass through.
        try
        {
            Check(JsonElement.Parse(call.Text));
        }
        catch (Exception fault)
            when (fault is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error("The link check ended early: " + fault.Message);
        }
    }

    private void Check(JsonElement reply)
    {
        // Compared as text, so a code sent as the number 200 or as the string "200" is accepted
        // alike.
        var (code, message) = (reply.GetProperty("code").ToString(), reply.GetProperty("message").ToString());
        if (code != "200" || message != "SUCCESS")
        {
            Log.Error($"code : {code},message : {message}");
            return;
        }

        list = reply.GetProperty("data");
        CheakServerLink(LocalLinks());
        Log.Info("<color=red>GDPR链接检测完毕!</color>");
    }

    // The consent page shows the links of the build's settings; the table's lists stand in for a build without any.
    private static string LocalLinks()
    {
        if (App.Settings.Read<BuildSettings>().PartnerPrivacyPages != "")
        {
            return Gdpr.PartnerLinks;
        }

        var platformKey = GetPlatform() == "ios" ? IosLinksKey : AndroidLinksKey;
        return ConsentTexts.Get(SharedLinksKey) + ConsentTexts.Get(platformKey);
    }

    private void CheakServerLink(string link)
    {
        if (link == "")
        {
            return;
        }

        foreach (var partner in list.EnumerateArray())
        {
            var url = partner.GetProperty("url").ToString().Trim();
            serverLink += url;
            if (!link.Contains(url))
            {
                Log.Info($"<color=red>GDPR缺少链接:{url}</color>");
            }
        }

        CheakLocalLink(link);
    }

    private void CheakLocalLink(string content)
    {
        // Two links split at the closing tag into three pieces: two with one link each, and the
        // tail. Within a piece, the address lies between the opening and the next angle bracket,
        // and the title follows. A piece with no opening, or with two, counts as broken.
        var pieces = content.Split(Closing);
        foreach (var element in pieces[..^1])
        {
            if (element.Split(Opening) is not [_, var inside] || inside.Split('>', 2) is not [var address, _])
            {
                throw BrokenMarkup(element);
            }

            // One closing slash is dropped, so a local address that has it still matches a server
            // address that does not.
            var id = address.Trim() is var trimmed && trimmed.EndsWith('/') ? trimmed[..^1] : trimmed;
            if (!serverLink.Contains(id))
            {
                Log.Info($"<color=red>GDPR本地未删除链接:{id}</color>");
            }
        }

        // An opening in the tail belongs to a link that was never closed.
        if (pieces[^1].Contains(Opening))
        {
            throw BrokenMarkup(pieces[^1]);
        }
    }

    private static FormatException BrokenMarkup(string text) => new($"The link markup is broken in '{text.Trim()}'.");
}
