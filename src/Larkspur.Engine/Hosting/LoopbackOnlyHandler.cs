/*
 * Checks each request's address before the inner handler connects, with proxy and redirects off
 * there, since either could lead off the machine past this check.
 */
namespace Larkspur.Engine.Hosting;

/// <summary>Fails at once every request that would leave the machine.</summary>
public sealed class LoopbackOnlyHandler()
    : DelegatingHandler(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false })
{
    // A null address fails too, and the exception arrives through the returned task, not from the
    // call itself.
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri is { IsLoopback: true }
            ? base.SendAsync(request, cancellationToken)
            : Task.FromException<HttpResponseMessage>(new HttpRequestException("There is no network."));
}
