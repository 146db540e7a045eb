/*
 * Plays all three ad formats with one class, the format string deciding what Show does. Calls from
 * the game only change counters and flags, and LoadAd also hands its request to the callback given
 * at construction. No event is raised until a test calls one of the answering methods, which run
 * the handlers synchronously on the calling thread.
 */
using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>A banner, interstitial or rewarded video of the <see cref="ScriptedAdNetwork"/>: it answers
/// only when the test says, on the thread the test says it from.</summary>
public sealed class ScriptedAd(string format, string adUnitId, Action<AdRequest> recordLoad) : IBannerAd, IInterstitialAd, IRewardedAd
{
    public string Format { get; } = format;
    public string AdUnitId { get; } = adUnitId;
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool Visible { get; private set; }
    public bool Destroyed { get; private set; }
    public bool Ready { get; set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;

    public void LoadAd(AdRequest request)
    {
        Loads++;
        recordLoad(request);
    }

    /// <summary>
    /// Destroy leaves Ready as it was, so both flags are checked here.
    /// </summary>
    public bool IsLoaded() => Ready && !Destroyed;

    public void Show()
    {
        // A banner is either on screen or not, so its Shows stays at 0; the other formats count
        // each call, loaded or not.
        if (Format == ScriptedAdNetwork.Banner) Visible = true;
        else Shows++;
    }

    public void Hide() => Visible = false;

    public void Destroy() => Destroyed = true;

    // ---- the test's side ----------------------------------------------------------------

    public void AnswerLoaded()
    {
        // Set before the event, so a handler that asks IsLoaded already gets true.
        Ready = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    public void AnswerFailed(string message = "no fill") => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(new AdLoadError(3, message)));

    public void Open() => OnAdOpening?.Invoke(this, EventArgs.Empty);

    public void Close()
    {
        // Cleared first, so a handler of the close sees an ad that needs loading again.
        Ready = false;
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }

    public void FailToShow() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs("could not show"));

    public void Earn(string type, double amount) => OnUserEarnedReward?.Invoke(this, new Reward(type, amount));
}
