namespace Grillside.Desktop.Replay;

/// <summary>A notification of the ad network, as its handles raise them.</summary>
internal enum AdNotice : byte
{
    Loaded = 1,
    FailedToLoad = 2,
    Opening = 3,
    Closed = 4,
    FailedToShow = 5,
    EarnedReward = 6,
    FailedToPresent = 7,
    DidPresent = 8,
    DidDismiss = 9,
    Paid = 10,

    /// <summary>A rewarded interstitial's load completed (with an ad, or with an error).</summary>
    LoadCompleted = 11,

    /// <summary>A shown rewarded interstitial earned its reward (the callback handed to its show).</summary>
    ShowRewarded = 12,

    /// <summary>The developer key F6 asked for a rewarded video (not the network's: the host's, through the queue).</summary>
    DeveloperVideo = 13,

    /// <summary>The developer key F7 asked for a rewarded interstitial.</summary>
    DeveloperInterstitial = 14,
}
