using System.Net;
using System.Text.Json.Nodes;

namespace Quellmark.Harness;

/// <summary>Turns down the requests to one endpoint with one reason of the server's, while it is on.</summary>
public sealed class ReasonLine(HttpMessageHandler server, string endpoint, string reason) : DelegatingHandler(server)
{
    public bool IsOn { get; set; }

    /// <summary>How many requests were turned down.</summary>
    public int Refused { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (!IsOn || !request.RequestUri!.AbsolutePath.EndsWith($"/{endpoint}", StringComparison.Ordinal))
        {
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }

        Refused++;
        return new HttpResponseMessage(HttpStatusCode.BadRequest) { Content = new StringContent(new JsonObject { ["error"] = reason }.ToJsonString()) };
    }
}
