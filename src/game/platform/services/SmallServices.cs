using System.Net;

namespace Vexmaw;

/// <summary>The analytics service.</summary>
public interface IAnalytics
{
    void Send(string eventName, params (string Name, object Value)[] values);
}

/// <summary>Hands a file to whatever the player wants to share it with.</summary>
public interface IShareSheet
{
    void Share(string filePath, string subject, string text);
}

/// <summary>A screen that feels how hard it is pressed, on a device that can answer by vibrating.</summary>
public interface ITouchPressure
{
    int TouchCount { get; }

    float ForceOf(int touch);

    void Vibrate();
}

/// <summary>What the device says about itself in the plug-in's report.</summary>
public sealed record DeviceInfo(
    string UniqueIdentifier, string Platform, string Name, string Type, string OperatingSystem,
    IReadOnlyList<IPAddress> Addresses);
