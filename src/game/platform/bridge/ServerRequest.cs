/*
 * Starts an HTTP request on construction and lets a routine poll it once a frame. The routine
 * waits for IsDone, then checks Error, and reads Text if there is none. Send turns the expected
 * failures into an error text, so they reach the routine as a value and not as an exception.
 */
using System.Text;

namespace Vexmaw;

/// <summary>One request to the platform server, for a routine to wait on.</summary>
sealed class ServerRequest
{
    readonly Task<(string Text, string? Error)> answer;

    ServerRequest(HttpMethod method, string address, HttpContent? body) => answer = Send(method, address, body);

    public bool IsDone => answer.IsCompleted;
    /// <summary>
    /// Reading this or Error before IsDone blocks the calling thread until the answer comes. After
    /// a failure the text is empty.
    /// </summary>
    public string Text => answer.Result.Text;

    /// <summary>Set for a network error, an error status or silence. It never quotes the query, which may hold a token.</summary>
    public string? Error => answer.Result.Error;

    public static ServerRequest Get(string address) => new(HttpMethod.Get, address, body: null);

    public static ServerRequest PostJson(string address, string json) => new(
        HttpMethod.Post, address,
        new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new("application/json") } });

    /// <summary>
    /// Only the values are escaped, so names must already be fit for a query. The pair ("sub", "a
    /// b") gives "?sub=a%20b".
    /// </summary>
    public static string Query(params (string Name, string Value)[] values) =>
        "?" + string.Join('&', values.Select(value => $"{value.Name}={Uri.EscapeDataString(value.Value)}"));

    static async Task<(string, string?)> Send(HttpMethod method, string address, HttpContent? body)
    {
        try
        {
            using var request = new HttpRequestMessage(method, address) { Content = body };
            using var response = await PlatformServices.Current.Http.SendAsync(request).ConfigureAwait(false);
            // The body is decoded as UTF-8 whatever charset the response declares. An error status
            // discards the body and keeps only the code, such as "HTTP 404 NotFound".
            return response.IsSuccessStatusCode
                ? (Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false)), null)
                : ("", $"HTTP {(int)response.StatusCode} {response.StatusCode}");
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException
            or InvalidOperationException or UriFormatException)
        {
            // A timeout that surfaces as a cancellation ends here too. An exception of a type not
            // listed stays in the task and is thrown when Text or Error is read.
            return ("", failure.Message);
        }
    }
}
