/*
 * Requests a rewarded video from the plug-in and relays the messages of its course, from loading
 * to closing, through ScreenCallback.Run to the field of matching name.
 */
using System.Globalization;

namespace Vexmaw;

// The rewarded video and the messages of its course.
public sealed partial class TWP
{
    public Action? RewardedVideoAdLoaded;
    public Action<int>? RewardedVideoAdFailedToLoad;
    public Action? RewardedVideoStarted;
    public Action? RewardedVideoAdOpened;
    public Action<string>? Rewarded;
    public Action? RewardedVideoAdClosed;

    public void RewardedVideoAd() => Call(MainActivity, "rewardedVideoAd");

    public void OnRewardedVideoAdLoaded() => ScreenCallback.Run(RewardedVideoAdLoaded);
    public void OnRewardedVideoStarted() => ScreenCallback.Run(RewardedVideoStarted);
    public void OnRewardedVideoAdOpened() => ScreenCallback.Run(RewardedVideoAdOpened);
    public void OnRewarded(string reward) => ScreenCallback.Run(Rewarded, reward);
    public void OnRewardedVideoAdClosed() => ScreenCallback.Run(RewardedVideoAdClosed);

    public void OnRewardedVideoAdFailedToLoad(string errorCode)
    {
        // The code arrives as text: "3" reaches the callback as 3, while text that is no whole
        // number within int, such as "none", runs no callback.
        if (int.TryParse(errorCode, CultureInfo.InvariantCulture, out int code))
            ScreenCallback.Run(RewardedVideoAdFailedToLoad, code);
    }
}
