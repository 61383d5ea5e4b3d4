/*
 * Runs the game's save, load, token and account requests against an HttpListener on a free
 * loopback port. The constructor starts the listener and leaves Serve looping on a background
 * task, which notes each request and replies as the answer field says; a test sets that field
 * before it makes the game ask. Start gives the game this address and the watched plug-in, and
 * Await steps frames until the awaited effect shows. The assertions then compare the noted
 * requests, the callbacks and the log.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Vexmaw.Tests;

/// <summary>The game's requests, sent to a real server on the loopback address.</summary>
public sealed class ServerTests : IDisposable
{
    const string LoadFailed = "saved games load fail.\nData Migration is required.";

    readonly HttpListener server = new();
    /// <summary>
    /// Serve adds to this from its background task while the test reads it, hence a concurrent
    /// queue.
    /// </summary>
    readonly ConcurrentQueue<(string Line, string? ContentType, string Body)> requests = [];
    readonly WatchedPlugin plugin = new();
    readonly string address;
    (Mood Mood, string Text) answer = (Mood.Helpful, "");

    public enum Mood
    {
        Helpful,
        Failing,
        Silent,
        Gone,
    }

    public ServerTests()
    {
        // Port 0 lets the system pick a free port, and the endpoint prints as address and port,
        // ready for the URL. The probe has to be disposed before the listener can bind the same
        // port.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            address = $"http://{probe.LocalEndpoint}/";
        }
        server.Prefixes.Add(address);
        server.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose() => server.Close();

    [Fact]
    public void ASaveIsPostedAndFetchedBackWhenThePlatformHasNone()
    {
        using var game = Start();
        DataManager.Instance._coin = 777;
        CloudSaveManager.Instance.SaveGame(null);
        Await(game, () => game.LogLines.Contains("www.ok"));

        var post = Assert.Single(requests);
        var body = JsonNode.Parse(post.Body)!.AsObject();
        Assert.Equal(("POST /player/snapshot", "application/json"), (post.Line, post.ContentType));
        Assert.Equal(["aid", "pid", "duid", "name", "data", "description"], body.Select(member => member.Key));
        Assert.Equal(TWP.Instance.GetPlayerId(), (long)body["pid"]!);

        DataClass? loaded = null;
        // The server now hands back the very data that was posted, and the platform's empty reply
        // sends the game on to ask for it.
        answer = (Mood.Helpful, (string)body["data"]!);
        plugin.Reply("loadSnapshot", bridge => bridge.OnSnapshotLoadDone(""));
        CloudSaveManager.Instance.LoadSavedGame(bundle => loaded = bundle);
        Await(game, () => loaded is not null);
        Assert.Equal($"GET /player/appdata?aid=a%26b%20c&pid={body["pid"]}&duid={body["duid"]}", requests.Last().Line);
        Assert.Equal("777", loaded!.PlayerBasic[1]["saveValue"]);
    }

    [Fact]
    public void TokenRequestsEncodeTheirValuesAndLogNoToken()
    {
        using var game = Start();
        answer = (Mood.Helpful, "secret-answer");
        string? token = null, info = null;
        TWP.Instance.AccountInfoSuccess = text => info = text;
        TWP.Instance.StartRoutine(TWP.Instance.CreateToken("me&you", [], text => token = text));
        Await(game, () => token is not null);
        TWP.Instance.StartRoutine(TWP.Instance.RequestAccountInfo("secret/=", "A&B"));
        Await(game, () => info is not null);

        // The application ID "a&b c" goes out as a%26b%20c, and the empty collection as an escaped
        // {}. A bare & inside a value would start a new parameter.
        Assert.Equal(
            [
                "GET /v1/create_token?sub=me%26you&json=%7B%7D",
                "GET /identity/tokeninfo?aid=a%26b%20c&id_token=secret%2F%3D&platform=A%26B",
            ],
            requests.Select(request => request.Line));
        Assert.Equal(("secret-answer", "secret-answer"), (token, info));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("secret"));
    }

    [Theory]
    [InlineData(Mood.Failing)]
    [InlineData(Mood.Silent)]
    [InlineData(Mood.Gone)]
    public void ABadServerIsReportedAndThePlatformsSaveStands(Mood mood)
    {
        using var game = Start();
        answer = (mood, "");
        // The request has to time out well within Await's 30 seconds, since this server never
        // replies.
        if (mood == Mood.Silent)
            PlatformServices.Current.Http.Timeout = TimeSpan.FromSeconds(0.2);
        if (mood == Mood.Gone)
            server.Stop();

        int answers = 0;
        CloudSaveManager.Instance.LoadSavedGame(_ => answers++);
        Await(game, () => game.VisibleTexts().Contains(LoadFailed));
        // Success and failure share one counter with the load and the token, so zero below means
        // that none of these callbacks ran.
        TWP.Instance.AccountInfoSuccess = TWP.Instance.AccountInfoFailed = _ => answers++;
        var info = TWP.Instance.StartRoutine(TWP.Instance.RequestAccountInfo("secret", "GUEST"));
        var token = TWP.Instance.StartRoutine(TWP.Instance.CreateToken("me", [], _ => answers++));
        Await(game, () => info.HasEnded && token.HasEnded);
        Assert.Equal(0, answers);
        Assert.Contains(game.LogLines, line => line.StartsWith("TWP CreateToken Error "));

        CloudSaveManager.Instance.SaveGame(_ => answers++);
        // Unlike the requests above, a save calls back once even though the server fails it.
        Await(game, () => answers == 1 && game.LogLines.Exists(line => line.StartsWith("www.error ")));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("secret"));
    }

    Play Start() => Play.Title(
        plugin.Options with { Settings = plugin.Options.Settings with { PlatformServer = address, ApplicationId = "a&b c" } });

    /// <summary>A real server answers in real time, however many frames that is.</summary>
    static void Await(Play game, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            game.Step();
            return condition();
        },
        TimeSpan.FromSeconds(30)));

    async Task Serve()
    {
        while (server.IsListening)
        {
            var call = await server.GetContextAsync();
            string body = await new StreamReader(call.Request.InputStream).ReadToEndAsync();
            // The request is noted before it is answered, so a test that has seen the reply also
            // finds the request in the queue.
            requests.Enqueue(($"{call.Request.HttpMethod} {call.Request.RawUrl}", call.Request.ContentType, body));
            // Leaving the response open keeps the client waiting until its own timeout.
            if (answer.Mood == Mood.Silent)
                continue;

            call.Response.StatusCode = answer.Mood == Mood.Failing ? 500 : 200;
            call.Response.Close(Encoding.UTF8.GetBytes(answer.Text), willBlock: true);
        }
    }
}
