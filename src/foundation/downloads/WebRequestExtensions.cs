namespace Brambleway.Foundation.Downloads;

/// <summary>Completes asynchronous HTTP requests.</summary>
public static class WebRequestExtensions
{
    /// <summary>The response, also one with an error status; a failure without a response is passed on.</summary>
    /// <param name="asyncResult">The task that sending the request gave.</param>
    public static HttpResponseMessage BetterEndGetResponse(this HttpRequestMessage request, IAsyncResult asyncResult)
    {
        using (request)
        {
            return ((Task<HttpResponseMessage>)asyncResult).GetAwaiter().GetResult();
        }
    }
}
