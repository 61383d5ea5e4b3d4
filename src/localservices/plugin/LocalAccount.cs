/*
 * Holds who is signed in for the running process and answers the plug-in's account calls.
 * LocalPlugin passes a method name with its arguments to Tell, which changes the state where
 * needed and sends the result as a message; the properties serve the direct queries. All sign-in
 * methods lead to the same profile and differ only in the Platform they set.
 */
using System.Text.Json;

namespace Vexmaw.LocalServices;

/// <summary>Signs in to the local profile. Each start begins signed out, so that the title restores purchases.</summary>
sealed class LocalAccount(LocalProfile profile)
{
    public AuthType Platform { get; private set; }
    public bool IsSignedIn => Platform != AuthType.NONE;

    /// <summary>It proves nothing to anyone, and lasts as long as the process.</summary>
    public string Token { get; } = Guid.NewGuid().ToString("N");

    public string Player =>
        JsonSerializer.Serialize(new { pid = profile.PlayerId, platform = Platform.ToString(), name = "Gunslinger" });

    /// <summary>False for a call that is not about the account.</summary>
    public bool Tell(string method, object[] arguments)
    {
        // Matches on the name together with the number and runtime types of the arguments. A known
        // name with an extra argument, or with null where a string is due, falls to the default,
        // and LocalPlugin then throws MissingMethodException.
        switch (method, arguments)
        {
            case ("googleLogin", []): SignIn(AuthType.GOOGLE); break;
            case ("facebookLogin", []): SignIn(AuthType.FACEBOOK); break;
            case ("guestLogin", []) or ("guestLoginTokeninfo", [string]): SignIn(AuthType.GUEST); break;
            case ("signOut", []): SignOut("OnSignOut"); break;
            case ("revokeAccess", []): SignOut("OnRevokeAccess"); break;
            case ("guestIdToken" or "googleIdToken" or "facebookIdToken", []): Messages.Send("OnSignInAuthToken", Token); break;
            case ("accountLink", [string, string, string, string]): Messages.Send("OnAccountLinkSuccess", AuthData()); break;
            case ("accountInfo", [string, string]): Messages.Send("OnAccountInfoSuccess", Player); break;
            case ("checkGdprPolicy", []): Messages.Send("OnGdprPolicyAgree", "{}"); break;
            case ("agree", [string policy]): Messages.Send("OnAgree", policy); break;
            default: return false;
        }
        return true;
    }

    void SignIn(AuthType platform)
    {
        // Set before the message is made, since AuthData writes Platform into it and IsSignedIn
        // depends on it too.
        Platform = platform;
        Messages.Send("OnSignIn", AuthData());
    }

    void SignOut(string message)
    {
        // Cleared first, so a listener that asks on hearing the message already finds the player
        // signed out. Token stays the same for the next sign-in.
        Platform = AuthType.NONE;
        Messages.Send(message, "");
    }

    string AuthData() => JsonSerializer.Serialize(new TokenInfoParam { id_token = Token, state = Platform.ToString() });
}
