/*
 * Reaches the player's account by two routes. Links, consents and revocation go as calls to the
 * main activity, and the On... methods pass answers on to the callback fields. CreateToken and
 * RequestAccountInfo are routines that ask the platform server directly and poll until it answers.
 * Both routes deliver through ScreenCallback, which drops an answer whose callback is null or
 * belongs to a destroyed screen.
 */
using System.Text.Json.Nodes;

namespace Vexmaw;

// The account's links, its consents, and the two requests for tokens.
public sealed partial class TWP
{
    /// <summary>
    /// These are plain delegate fields, so assigning one replaces the callback before it. An answer
    /// goes to whatever is set when it arrives, not to what was set when the request was made.
    /// </summary>
    public Action<string>? AccountLinkSuccess;
    public Action<string>? AccountLinkFailed;
    public Action<string>? AccountInfoSuccess;
    public Action<string>? AccountInfoFailed;
    public Action? AccountDeleted;
    public Action<string>? GdprPolicyAgree;
    public Action<string>? GdprPolicyNotAgree;
    public Action? GdprPolicyFailed;
    public Action<string>? AgreeSuccess;

    /// <summary>The base address of the platform server; paths that begin with a slash are appended to it.</summary>
    public string GetUrl() => Text(PlatformData, "getUrl");

    public void AccountLink(string beforeIdToken, string beforePlatform, string afterIdToken, string afterPlatform) =>
        Call(MainActivity, "accountLink", beforeIdToken, beforePlatform, afterIdToken, afterPlatform);

    public void AccountInfo(string idToken, string platform) => Call(MainActivity, "accountInfo", idToken, platform);
    public void RevokeAccess() => Call(MainActivity, "revokeAccess");
    public void CheckGdprPolicy() => Call(MainActivity, "checkGdprPolicy");
    /// <summary>
    /// The member's name is sent as text, such as "TERMS_OF_SERVICE", so renaming a PolicyType
    /// member changes what the activity receives.
    /// </summary>
    public void Agree(PolicyType policyType) => Call(MainActivity, "agree", policyType.ToString());

    /// <summary>
    /// The callback gets the raw response text, and only on success. An error is logged and ends
    /// the routine, so a caller must not count on the callback to learn of a failure.
    /// </summary>
    public IEnumerator<Wait> CreateToken(string sub, JsonObject json, Action<string>? callback)
    {
        string server = GetUrl();
        string claims = json.ToJsonString(Indented);
        Log.Info("CreateToken " + claims);
        var request = ServerRequest.Get(server + "/v1/create_token" + ServerRequest.Query(("sub", sub), ("json", claims)));
        while (!request.IsDone)
            yield return Wait.Frame;

        // This is read only after the loop, because asking an unfinished request for its error
        // would block the game.
        if (request.Error is { } error)
        {
            Log.Warning("TWP CreateToken Error " + error);
            yield break;
        }

        Log.Info("TWP CreateToken Success");
        ScreenCallback.Run(callback, request.Text);
    }

    /// <summary>
    /// A successful answer goes to the same AccountInfoSuccess that OnAccountInfoSuccess uses, so
    /// one handler serves both routes. On an error the routine ends without running
    /// AccountInfoFailed.
    /// </summary>
    public IEnumerator<Wait> RequestAccountInfo(string idToken, string platform)
    {
        string query = ServerRequest.Query(("aid", applicationId), ("id_token", idToken), ("platform", platform));
        var request = ServerRequest.Get(GetUrl() + "/identity/tokeninfo" + query);
        while (!request.IsDone)
            yield return Wait.Frame;

        if (request.Error is null)
            ScreenCallback.Run(AccountInfoSuccess, request.Text);
    }

    public void OnAccountLinkSuccess(string authData) => ScreenCallback.Run(AccountLinkSuccess, authData);
    public void OnAccountLinkFailed(string errorCode) => ScreenCallback.Run(AccountLinkFailed, errorCode);
    public void OnAccountInfoSuccess(string playerText) => ScreenCallback.Run(AccountInfoSuccess, playerText);
    public void OnAccountInfoFailed(string errorCode) => ScreenCallback.Run(AccountInfoFailed, errorCode);
    /// <summary>
    /// The text argument is dropped, as AccountDeleted takes none.
    /// </summary>
    public void OnRevokeAccess(string ignored) => ScreenCallback.Run(AccountDeleted);
    public void OnGdprPolicyAgree(string json) => ScreenCallback.Run(GdprPolicyAgree, json);
    public void OnGdprPolicyNotAgree(string json) => ScreenCallback.Run(GdprPolicyNotAgree, json);
    public void OnGdprPolicyFailed() => ScreenCallback.Run(GdprPolicyFailed);
    public void OnAgree(string policyType) => ScreenCallback.Run(AgreeSuccess, policyType);
}
