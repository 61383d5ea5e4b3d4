/*
 * Starts a sign-in with Google, Facebook or a guest token, signs out, and reads the player's ids
 * and tokens from the plug-in. The outcome of a sign-in is not returned but comes back as a
 * message to OnSignIn, OnFailure or OnError. Tokens come to OnSignInAuthToken or its cancel and
 * error counterparts, and ScreenCallback.Run carries these messages to the callback fields. Init
 * has to run before guest data is built, because CreateState puts applicationId into it.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexmaw;

// Signing in and out, and who is signed in.
public sealed partial class TWP
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string player = "";
    public string GuestName = "";

    public Action<string>? LoginSuccess;
    public Action<string>? LoginFailed;
    public Action<string>? LoginError;
    public Action<string>? NotAuthenticated;
    public Action? LogoutSuccess;
    public Action<string>? AuthTokenSuccess;
    public Action<string>? AuthTokenFailed;
    public Action? AuthTokenCancel;

    /// <summary>
    /// Anything but a boxed true counts as not signed in, including the null that Call returns
    /// after a failure.
    /// </summary>
    public bool IsAuthenticated() => Call(MainActivity, "isAuthenticated") is true;

    public void SignIn()
    {
        Log.Info("TWSDK googleLogin");
        Call(MainActivity, "googleLogin");
    }

    public void SignInForGuest() => Call(MainActivity, "guestLogin");

    public void SignInForGuestProcess(string guestAuthToken)
    {
        string authData = CreateAuthData(AuthType.GUEST, guestAuthToken);
        Log.Info("TWSDK guestLogin");
        Call(MainActivity, "guestLoginTokeninfo", authData);
    }

    public void SignInForFacebook()
    {
        Log.Info("TWSDK SignInForFacebook");
        Call(MainActivity, "facebookLogin");
    }

    /// <summary>The plug-in keeps no sign-in from one start to the next.</summary>
    public void SignInSession() { }

    public void SignOut() => Call(MainActivity, "signOut");

    public string GetPlayer()
    {
        Log.Info("TWSDK GetPlayer");
        return Text(PlatformData, "getPlayer");
    }

    /// <summary>
    /// The cast accepts a boxed long and nothing else, so 0 stands for a failed call, a null and a
    /// result of another type, even a boxed int.
    /// </summary>
    public long GetPlayerId() => Call(MainActivity, "getPlayerId") as long? ?? 0;
    public long GetUserId() => Call(PlatformData, "getUserId") as long? ?? 0;
    public void SetUserId(long userId) => Call(PlatformData, "setUserId", userId);
    /// <summary>
    /// Kept in this object alone: GetPlayer asks the plug-in and does not read this field.
    /// </summary>
    public void SetPlayer(string text) => player = text;
    public void SetGuestName(string name) => GuestName = name;

    public string CurrentPlatform() => Text(MainActivity, "currentPlatform");
    public string CurrentAuthToken() => Text(MainActivity, "currentAuthToken");
    public string GetIdToken() => "";
    public void GuestIdToken() => Call(MainActivity, "guestIdToken");
    public void AuthorizeIdToken() => Call(MainActivity, "googleIdToken");
    public void FacebookIdToken() => Call(MainActivity, "facebookIdToken");

    public string CreateState(AuthType authType)
    {
        var state = new JsonObject
        {
            ["platform"] = authType.ToString(),
            ["environment"] = Device.Platform,
            ["application_id"] = applicationId,
            ["device_unique_identifier"] = Device.UniqueIdentifier,
        };
        // The indented JSON is turned into UTF-8 bytes and then Base64, so that CreateAuthData can
        // nest the whole state as one string value; a reader has to undo both steps in reverse.
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(state.ToJsonString(Indented)));
    }

    public string CreateAuthData(AuthType authType, string authToken) =>
        new JsonObject { ["id_token"] = authToken, ["state"] = CreateState(authType) }.ToJsonString(Indented);

    public void OnSignIn(string authData)
    {
        // The device is reported again here, after the report in Init, and before the listener
        // runs.
        ReportDeviceInfo();
        ScreenCallback.Run(LoginSuccess, authData);
    }

    public void OnFailure(string statusCode) => ScreenCallback.Run(LoginFailed, statusCode);

    public void OnError(string error)
    {
        Log.Info($"TWSDK LoginError'{error}'");
        ScreenCallback.Run(LoginError, error);
    }

    public void NotAuthenticate(string platform) => ScreenCallback.Run(NotAuthenticated, platform);
    /// <summary>
    /// The message brings a text, but the callback takes none, so it is dropped here.
    /// </summary>
    public void OnSignOut(string ignored) => ScreenCallback.Run(LogoutSuccess);

    public void OnSignInAuthToken(string token)
    {
        Log.Info("TWP OnSignInAuthToken");
        if (AuthTokenSuccess is not null)
            Log.Info("TWP AuthTokenSuccess");
        ScreenCallback.Run(AuthTokenSuccess, token);
    }

    public void OnCancelAuthToken(string ignored) => ScreenCallback.Run(AuthTokenCancel);

    public void OnErrorAuthToken(string error)
    {
        Log.Info("TWP OnErrorAuthToken " + error);
        if (AuthTokenFailed is not null)
            Log.Info("TWP AuthTokenFailed");
        ScreenCallback.Run(AuthTokenFailed, error);
    }
}
