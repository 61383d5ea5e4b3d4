using System.Text.Json.Serialization;

namespace Vexmaw.LocalServices;

/// <summary>The one account that every way of signing in leads to.</summary>
sealed class LocalProfile
{
    public Guid Id { get; set; }

    [JsonIgnore]
    public string DeviceId => Id.ToString("N");

    /// <summary>Small enough for any JSON reader to hold exactly.</summary>
    [JsonIgnore]
    public long PlayerId => BitConverter.ToUInt32(Id.ToByteArray()) + 1L;

    public static LocalProfile Open(string folder)
    {
        var file = new StoredFile<LocalProfile>(folder, "profile.json");
        var profile = file.Read();
        if (profile.Id == Guid.Empty)
        {
            profile.Id = Guid.NewGuid();
            file.Change(stored => stored.Id = profile.Id);
        }
        return profile;
    }
}
