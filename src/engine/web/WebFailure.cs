namespace Brambleway.Engine.Web;

/// <summary>Why a web call brought no content.</summary>
public enum WebFailure
{
    None,

    /// <summary>The server answered with a status of 400 or more, or a file address names no file (404).</summary>
    Status,

    /// <summary>No whole answer came: a bad address, no connection, a broken one, or the call was disposed.</summary>
    Network,

    Timeout,
}
