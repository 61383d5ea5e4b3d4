/*
 * Exercises TWP, the bridge between the game and its platform plugin, in both directions: calls
 * that go out to the plugin and On... messages that come back and raise callbacks. Each test
 * starts a headless game, which brings up TWP.Instance, and disposes of it at the end. Tests that
 * must see calls or fake answers start it with a WatchedPlugin's options, while the others talk to
 * the default plugin. Callbacks are plain delegate members on the one bridge, so an assignment
 * replaces whatever listened before.
 */
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;

namespace Vexmaw.Tests;

public sealed class BridgeTests
{
    [Fact]
    public void StartUpAndSignInSpeakToThePluginInOrderAndKeepTheTokenOutOfTheLog()
    {
        var plugin = new WatchedPlugin();
        using var game = Play.Title(plugin.Options);

        // Order and number both count: the sequence is 18 calls long, with six products registered
        // before init and the sign-in after it. A new or moved call during start-up has to be
        // entered here.
        string[] expected =
        [
            "setServerMode", "setTestMode", .. Enumerable.Repeat("addProduct", 6), "setDeviceUniqueIdentifier", "init",
            "reportDeviceInfo", "queryProduct", "isAuthenticated", "googleLogin", "reportDeviceInfo", "getPlayer",
            "transaction", "restore",
        ];
        Assert.Equal(expected, plugin.Calls.Select(call => call.Method));
        Assert.Contains("TWP initialize ok", game.LogLines);

        string? token = null;
        TWP.Instance.AuthTokenSuccess = received => token = received;
        TWP.Instance.AuthorizeIdToken();
        // The token must not arrive inside AuthorizeIdToken itself; the callback fires during the
        // step that follows.
        Assert.Null(token);
        game.Step();
        Assert.Equal(TWP.Instance.CurrentAuthToken(), token);
        Assert.DoesNotContain(game.LogLines, line => line.Contains(token!));
    }

    [Fact]
    public void TheLocalPluginUnderstandsEveryCallOfTheBridge()
    {
        using var game = Play.Title();
        // Reflection picks up new bridge calls by itself. Incoming On... messages and coroutines,
        // which return IEnumerator<Wait>, are left out, and so are inherited members.
        var calls = typeof(TWP).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => !method.Name.StartsWith("On") && method.ReturnType != typeof(IEnumerator<Wait>));
        foreach (var call in calls)
        {
            // Nothing is asserted, so the test fails through an exception from Invoke or from the
            // steps after it, which give late answers time to arrive. Strings get "x", value types
            // their default such as 0 or false, and other parameters an empty dictionary; a
            // parameter of another class would make Invoke throw.
            call.Invoke(TWP.Instance, [.. call.GetParameters().Select(parameter => SampleOf(parameter.ParameterType))]);
            game.Step(2);
        }

        static object? SampleOf(Type type) =>
            type == typeof(string) ? "x" : type.IsValueType ? Activator.CreateInstance(type) : new Dictionary<string, object>();
    }

    [Fact]
    public void EveryMessageReachesOneCallbackAndEveryCallbackHasAMessage()
    {
        using var game = Play.Title();
        var fields = typeof(TWP).GetFields().Where(field => field.FieldType.IsAssignableTo(typeof(Delegate))).ToList();
        var heard = new List<string>();
        foreach (var field in fields)
        {
            // The lambdas have the types Action, Action<string> and Action<int>, and Single takes
            // the one that matches the field exactly. A callback field of another delegate type
            // would make Single throw, and needs a listener added here.
            Delegate[] listeners =
                [() => heard.Add(field.Name), (string _) => heard.Add(field.Name), (int _) => heard.Add(field.Name)];
            field.SetValue(TWP.Instance, listeners.Single(listener => listener.GetType() == field.FieldType));
        }

        var messages = typeof(TWP).GetMethods().Where(method => method.Name.StartsWith("On") || method.Name == "NotAuthenticate");
        // "3" serves both kinds of callback, since it can be passed on as text or parsed as a
        // number.
        foreach (var message in messages)
            message.Invoke(TWP.Instance, message.GetParameters().Length == 0 ? [] : ["3"]);
        // A reason that cannot be parsed must not throw, and whatever it raises still falls under
        // the exact count below.
        TWP.Instance.OnRewardedVideoAdFailedToLoad("no number");

        Assert.Equal(37, fields.Count);
        // Both sorted lists must be identical, so each field is heard exactly once. A silent
        // callback and one raised twice both fail here.
        Assert.Equal(fields.Select(field => field.Name).Order(), heard.Order());
    }

    [Fact]
    public void AnAnswerForAScreenThatHasGoneIsDroppedAndALaterBridgeRemovesItself()
    {
        using var game = Play.Title();
        var screen = Scenes.Add(new SceneObject("Screen")).Add(new Shopper());
        screen.Listen(price: 10);
        // A bridge already exists, so this second one has to destroy its own object while being
        // added, leaving TWP.Instance as it was.
        var copy = Scenes.Add(new SceneObject("Copy", new TWP()));
        Assert.True(copy.IsDestroyed);

        // In the first pass the screen is alive and hears 10 for the success and 1 for the cancel,
        // making 11. It is then destroyed, so the same messages in the second pass must leave 11
        // standing instead of reaching 22.
        for (int pass = 0; pass < 2; pass++)
        {
            TWP.Instance.OnBuyProductSuccess("x");
            TWP.Instance.OnBuyProductCancel("1");
            Assert.Equal(11, screen.Heard);
            screen.Owner.Destroy();
        }
    }

    [Fact]
    public void AFailingCallIsLoggedAndHasNoResult()
    {
        var plugin = new WatchedPlugin();
        using var game = Play.Title(plugin.Options);
        // The plugin throws on these three methods. The bridge has to catch that, log one error
        // per call and return the empty value of the type: "", 0 or false.
        foreach (string method in (string[])["getPlayer", "getPlayerId", "isAuthenticated"])
            plugin.Answers[method] = () => throw new InvalidOperationException("gone");

        Assert.Equal(("", 0L, false), (TWP.Instance.GetPlayer(), TWP.Instance.GetPlayerId(), TWP.Instance.IsAuthenticated()));
        Assert.Equal(3, game.TakeErrors().Length);
    }

    [Fact]
    public void AuthDataCarriesTheTokenAndTheEncodedState()
    {
        using var game = Play.Title();
        var authData = JsonNode.Parse(TWP.Instance.CreateAuthData(AuthType.GUEST, "a+b"))!;
        // The state is a JSON object of its own, written as UTF-8, Base64-encoded and stored as a
        // string in the outer JSON, so it takes two decodings to read.
        var state = JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String((string)authData["state"]!)))!.AsObject();

        Assert.Equal("a+b", (string?)authData["id_token"]);
        // The order of the keys is checked along with their names.
        Assert.Equal(
            ["platform", "environment", "application_id", "device_unique_identifier"], state.Select(member => member.Key));
        Assert.Equal(("GUEST", "test"), ((string?)state["platform"], (string?)state["application_id"]));
    }

    /// <summary>
    /// The cases cover a code passed through unchanged, Hebrew under its older code iw, and a
    /// language that is answered with en.
    /// </summary>
    [Theory]
    [InlineData("ko", "ko")]
    [InlineData("he", "iw")]
    [InlineData("hu", "en")]
    public void TheLocaleIsThePluginsOwnCode(string language, string code)
    {
        using var game = Play.Launch(new() { Language = language });
        Assert.Equal(code, TWP.Instance.getLocale());
    }

    sealed class Shopper : Component
    {
        public int Heard { get; private set; }

        public void Listen(int price)
        {
            // This lambda captures price as well as the component, so its delegate's target is a
            // closure object and not the Shopper itself. The cancel lambda needs only the
            // component. Answers to a destroyed screen must be dropped for both shapes.
            TWP.Instance.BuyProductSuccess = _ => Heard += price;
            TWP.Instance.BuyProductCancel = () => Heard++;
        }
    }
}
