/*
 * Carries a transfer's outcome to WebCall and derives the failure from the status: 404 becomes
 * WebFailure.Status with "HTTP 404 Not Found".
 */
namespace Brambleway.Engine.Web;

/// <summary>How a web call ended.</summary>
internal sealed record WebAnswer(int Status, byte[] Body, WebFailure Failure = WebFailure.None, string? Error = null)
{
    public static WebAnswer Missing(WebFailure failure, string error) => new(0, [], failure, error);

    /// <summary>
    /// The trim removes the space left by a missing reason.
    /// </summary>
    public static WebAnswer From(int status, string? reason, byte[] body) =>
        status < 400 ? new(status, body) : new(status, body, WebFailure.Status, $"HTTP {status} {reason}".TrimEnd());
}
