using Brambleway.Game.Services.Consent;
using Microsoft.AspNetCore.Http;

namespace Brambleway.Game.Tests.Services;

public class LinkCheckTests
{
    private const string Links = "<link=https://a.example.com/>A</link> <link=https://gone.example.com>B</link>";
    private const string Partners = """
        {"code":200,"message":"SUCCESS","data":[{"url":" https://a.example.com "},{"url":"https://new.example.com"}]}
        """;

    // The consent page shows the build's links; only a build without any leaves the table's to be compared.
    [Theory]
    [InlineData("https://a.example.com/, https://gone.example.com", "<link=https://elsewhere.example.com>C</link>")]
    [InlineData("", Links)]
    public void LinksMissingOnEitherSideAreLogged(string pages, string table) => Assert.Equal(
        [
            "Info <color=red>GDPR缺少链接:https://new.example.com</color>",
            "Info <color=red>GDPR本地未删除链接:https://gone.example.com</color>",
            "Info <color=red>GDPR链接检测完毕!</color>",
        ],
        Check(200, Partners, table, pages));

    [Theory]
    [InlineData(500, "", Links, "Post error is :")]
    [InlineData(200, """{"code":"403","message":"NO"}""", Links, "code : 403,message : NO")]
    [InlineData(200, "<html>", Links, "ended early")]
    [InlineData(200, "[]", Links, "ended early")]
    [InlineData(200, """{"code":200,"message":"SUCCESS","data":[{}]}""", Links, "ended early")]
    [InlineData(200, Partners, "</link> <link=https://a.example.com>", "markup is broken")]
    [InlineData(200, Partners, "<link=https://a.example.com</link>", "markup is broken")]
    public void ABadReplyOrBrokenMarkupEndsTheCheckWithAnError(
        int status, string reply, string links, string error)
    {
        var last = Check(status, reply, links)[^1];

        Assert.StartsWith("Error ", last);
        Assert.Contains(error, last);
    }

    private static List<string> Check(int status, string reply, string links, string pages = "")
    {
        using var server = new LoopbackServer(context =>
        {
            var target = context.Request.Path + context.Request.QueryString;
            context.Response.StatusCode = target == "/ad_sdk/ad/info/client?platform=android" ? status : 404;
            return context.Response.WriteAsync(reply);
        });
        var logged = new List<string>();
        GameHost.Play(
            game =>
            {
                game.AddResource(
                    "Config/GDPRTemplateData.yaml",
                    $$"""[{ key: "@1017", text: "" }, { key: "@1025", text: "{{links}}" }]""");
                new SceneObject().Add<GDPRCheak>();
                game.Step();
                game.Settle();
                logged.AddRange(
                    game.LogEntries.Where(it => it.Message != reply).Select(it => $"{it.Level} {it.Message}"));
            },
            settings: new() { ["LinkCheckUrl"] = server.Address, ["PartnerPrivacyPages"] = pages });
        return logged;
    }
}
