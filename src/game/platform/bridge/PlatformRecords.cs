namespace Vexmaw;

/// <summary>The ways of signing in; a member's name is the "platform" of a sign-in state.</summary>
public enum AuthType
{
    NONE,
    GUEST,
    GOOGLE,
    APPLE,
    FACEBOOK,
}

/// <summary>What a player can be asked to agree to.</summary>
public enum PolicyType
{
    UNDER_AGE,
    TERMS_OF_SERVICE,
    PRIVACY_USAGE,
}

/// <summary>The shape of a sign-in token, whose state is made by <see cref="TWP.CreateState"/>.</summary>
public sealed class TokenInfoParam
{
    public string id_token { get; set; } = "";
    public string state { get; set; } = "";
}

public sealed partial class TWP
{
    /// <summary>The shape of the platform server's record of a player.</summary>
    public sealed class PlayerResult
    {
        public long pid { get; set; }
        public string platform { get; set; } = "";
        public string name { get; set; } = "";
        public string picture { get; set; } = "";
        public int permission { get; set; }
        public string locale { get; set; } = "";
        public int aid { get; set; }
        public int app_permission { get; set; }
        public string device_unique_identifier { get; set; } = "";
        public bool is_pay { get; set; }
        public DateTime register_time { get; set; }
        public DateTime last_update_time { get; set; }
        public long user_id { get; set; }
        public long gold { get; set; }
        public long purchase_gem { get; set; }
        public long free_gem { get; set; }
    }
}
