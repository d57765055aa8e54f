using System.Net;

namespace Game.TamselBase.net;

/// <summary>Reads an HTTP error answer as an ordinary response, so its status and body can be looked at.</summary>
public static class WebRequestExtensions
{
    /// <summary>Completes an asynchronous response; an error status comes back as its response, any other failure is thrown.</summary>
    public static WebResponse BetterEndGetResponse(this WebRequest request, IAsyncResult asyncResult)
    {
        ArgumentNullException.ThrowIfNull(request);
        try
        {
            return request.EndGetResponse(asyncResult);
        }
        catch (WebException ex) when (ex.Status == WebExceptionStatus.ProtocolError && ex.Response is { } response)
        {
            return response;
        }
    }

    /// <summary>The blocking twin of <see cref="BetterEndGetResponse"/>.</summary>
    public static WebResponse BetterGetResponse(this WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        try
        {
            return request.GetResponse();
        }
        catch (WebException ex) when (ex.Status == WebExceptionStatus.ProtocolError && ex.Response is { } response)
        {
            return response;
        }
    }
}
