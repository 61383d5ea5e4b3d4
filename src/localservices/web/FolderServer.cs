using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;

namespace Vexmaw.LocalServices;

/// <summary>Answers the platform server's requests from a folder, at once and without opening a socket.</summary>
sealed class FolderServer(string folder) : HttpMessageHandler
{
    /// <summary>A name that can never belong to a real machine.</summary>
    public const string Address = "http://platform.invalid";

    readonly StoredFile<Dictionary<string, string>> copies = new(folder, "server.json");

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var address = request.RequestUri!;
        var query = HttpUtility.ParseQueryString(address.Query);
        return (request.Method.Method, address.AbsolutePath) switch
        {
            ("POST", "/player/snapshot") => Keep(JsonNode.Parse(await request.Content!.ReadAsStringAsync(cancellationToken))!),
            ("GET", "/player/appdata") => Found(copies.Read().GetValueOrDefault($"{query["aid"]}/{query["pid"]}")),
            ("GET", "/v1/create_token") => Found(Guid.NewGuid().ToString("N")),
            ("GET", "/identity/tokeninfo") =>
                Found(JsonSerializer.Serialize(new { aid = query["aid"], platform = query["platform"] })),
            _ => Found(null),
        };
    }

    static HttpResponseMessage Found(string? body) =>
        body is null ? new(HttpStatusCode.NotFound) : new(HttpStatusCode.OK) { Content = new StringContent(body) };

    HttpResponseMessage Keep(JsonNode snapshot) => new(
        copies.Change(stored => stored[$"{snapshot["aid"]}/{snapshot["pid"]}"] = $"{snapshot["data"]}")
            ? HttpStatusCode.OK
            : HttpStatusCode.InsufficientStorage);
}
