using System.Net;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Vexmaw.LocalServices;

/// <summary>
/// What stands in for a phone's services on a desktop. It keeps its state in the data folder, and nothing leaves the
/// machine unless a setting names a server.
/// </summary>
public static class LocalPlatform
{
    const int LargestAnswer = 4 << 20;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The runtime must be alive: the stand-ins' screens join it.</summary>
    public static PlatformServices Create(AppSettings settings)
    {
        string folder = Path.Combine(settings.DataFolder, "platform");
        var overlay = new Overlay();
        var reminders = new LocalReminders(folder, overlay);
        var offerwall = new LocalOfferwall(folder, overlay);
        Scenes.Root.Add(new SceneObject("LocalServices", new Canvas(Layer.Overlay), overlay, reminders, offerwall));

        var profile = LocalProfile.Open(folder);
        bool hasServer = settings.PlatformServer != "";
        string server = hasServer ? settings.PlatformServer.TrimEnd('/') : FolderServer.Address;
        return new PlatformServices
        {
            Device = Describe(profile),
            Plugin = new LocalPlugin(folder, profile, server, overlay),
            Http = Client(hasServer ? new SocketsHttpHandler() : new FolderServer(folder)),
            Notifications = reminders,
            Interstitials = new LocalInterstitials(overlay),
            Offerwall = offerwall,
            Analytics = new LocalAnalytics(folder),
            ShareSheet = new LocalShareSheet(overlay),
            AddWebView = owner => owner.Add(new LocalWebView()),
        };
    }

    internal static HttpClient Client(HttpMessageHandler handler) =>
        new(handler) { Timeout = Patience, MaxResponseContentBufferSize = LargestAnswer };

    static DeviceInfo Describe(LocalProfile profile) => new(
        profile.DeviceId,
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux",
        Environment.MachineName,
        "Desktop",
        RuntimeInformation.OSDescription,
        Addresses());

    /// <summary>From the adapters themselves, since looking the host's name up could wait on the network.</summary>
    static IPAddress[] Addresses()
    {
        try
        {
            return [.. IPGlobalProperties.GetIPGlobalProperties().GetUnicastAddresses().Select(unicast => unicast.Address)];
        }
        catch (NetworkInformationException)
        {
            return [];
        }
    }
}
