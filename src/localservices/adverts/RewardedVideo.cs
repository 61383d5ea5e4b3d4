namespace Vexmaw.LocalServices;

/// <summary>A five-second advert that ends in exactly one message: rewarded at its end, closed before it, or failed.</summary>
sealed class RewardedVideo(Cover cover, Image progress) : Component
{
    const float Seconds = 5;
    const float GameVolumeMeanwhile = 0.35f;
    const string AlreadyPlaying = "1";

    public static void Play(Overlay overlay)
    {
        if (overlay.Owner.Find<RewardedVideo>() is not null)
        {
            Messages.Send("OnRewardedVideoAdFailedToLoad", AlreadyPlaying);
            return;
        }

        // The game puts its volume back when it hears how the video ended.
        AudioSource.GlobalVolume *= GameVolumeMeanwhile;
        var cover = new Cover(() => Messages.Send("OnRewardedVideoAdClosed"));
        var progress = new Image("ui/fill") { Color = Theme.Brass, FillAmount = 0 };
        overlay.Show("Rewarded video", cover,
            new RewardedVideo(cover, progress),
            AdvertLayout.Tonic("Video", cover.Dismiss,
                Theme.Text("TEXT_LOCAL_VIDEO_WAIT", 400, 34, 22, align: Align.Start).At(-270, 0),
                Theme.Frame("ui/track", 524, 22, new SceneObject("Progress", progress).Sized(500, 10)).At(210, 0)));
        Messages.Send("OnRewardedVideoAdLoaded");
        Messages.Send("OnRewardedVideoAdOpened");
        Messages.Send("OnRewardedVideoStarted");
    }

    protected override void Update()
    {
        progress.FillAmount += Time.Step / Seconds;
        if (progress.FillAmount >= 1)
            cover.Close(() => Messages.Send("OnRewarded", "1"));
    }
}
