namespace Brambleway.Foundation.Settings;

/// <summary>The kind of store or platform that a build is made for.</summary>
public enum DeployTargetEnum
{
    Oppo,
    WebHtml,
    Vivo,
    Orvia,
    Wechat,
    InstantGame,
}
