namespace Corvella.Engine.Platform.Headless;

/// <summary>Fails every web request, so that a test never reaches the network by accident.</summary>
public sealed class RefusingHttpHandler : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        throw new HttpRequestException(
            $"The headless host refuses {request.Method} {request.RequestUri}: give it an HttpHandler that answers on loopback.");
}
