namespace CatwalkDuel.Engine.Ads;

/// <summary>One call made to a <see cref="ScriptedAdService"/>, with the frame and times it was made at.</summary>
public sealed record AdCall(string Name, string Args, long Frame, double GameTime, double RealTime)
{
    public override string ToString() => Args.Length == 0 ? Name : $"{Name}({Args})";
}

/// <summary>
/// An ad service for tests and headless runs: shows nothing, records every call, and answers rewarded videos
/// as the test says. Callbacks are delivered by an engine frame hook, so they run on the main thread.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    private readonly GameEngine _engine;
    private readonly List<Pending> _pending = new();

    public ScriptedAdService(GameEngine engine)
    {
        _engine = engine;
        engine.FrameHooks.Add(DeliverDue);
    }

    /// <summary>What <see cref="IsRewardedVideoAvailable"/> answers; a video asked for while false calls back false.</summary>
    public bool RewardedAvailable { get; set; } = true;

    /// <summary>Whether the rewarded videos shown from now on are watched to the end. Stays until changed.</summary>
    public bool NextRewardedCompletes { get; set; } = true;

    /// <summary>
    /// Frames until a rewarded callback: 0 calls back inside <see cref="ShowRewardedVideo"/>, 1 on the next frame
    /// (the default, like a real ad), N after N frames.
    /// </summary>
    public int RewardedCallbackFrames { get; set; } = 1;

    /// <summary>When true, rewarded videos stay up until the test calls <see cref="FinishRewarded"/>.</summary>
    public bool HoldRewarded { get; set; }

    /// <summary>Every call in order, queries included.</summary>
    public List<AdCall> Calls { get; } = new();

    public bool Initialized { get; private set; }
    public bool BannerVisible { get; private set; }
    public bool MediumRectangleVisible { get; private set; }

    /// <summary>Rewarded videos whose callback has not run yet.</summary>
    public int PendingRewardedCount => _pending.Count;

    /// <summary>A rewarded video still waiting for its callback counts as up.</summary>
    public bool IsFullScreenAdShowing => _pending.Count > 0;

    /// <summary>Names of the calls in order, for compact assertions.</summary>
    public IReadOnlyList<string> CallNames => Calls.Select(c => c.Name).ToList();

    public int CountOf(string name) => Calls.Count(c => c.Name == name);

    public void Initialize()
    {
        Record(nameof(Initialize));
        Initialized = true;
    }

    public void ShowBanner()
    {
        Record(nameof(ShowBanner), "top");
        BannerVisible = true;
    }

    public void HideBanner()
    {
        Record(nameof(HideBanner));
        BannerVisible = false;
    }

    public void ShowMediumRectangle()
    {
        Record(nameof(ShowMediumRectangle), "bottom");
        MediumRectangleVisible = true;
    }

    public void HideMediumRectangle()
    {
        Record(nameof(HideMediumRectangle));
        MediumRectangleVisible = false;
    }

    public void ShowInterstitial() => Record(nameof(ShowInterstitial));

    public void ShowAppOpenAd() => Record(nameof(ShowAppOpenAd));

    public bool IsRewardedVideoAvailable()
    {
        Record(nameof(IsRewardedVideoAvailable), RewardedAvailable ? "true" : "false");
        return RewardedAvailable;
    }

    public void ShowRewardedVideo(Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        bool result = RewardedAvailable && NextRewardedCompletes;
        Record(nameof(ShowRewardedVideo), result ? "completes" : "fails");
        if (HoldRewarded)
        {
            _pending.Add(new Pending(onComplete, long.MaxValue, result));
            return;
        }
        if (RewardedCallbackFrames <= 0)
        {
            Invoke(onComplete, result);
            return;
        }
        // The hook runs inside Step before FrameCount moves on, so frame F + n is n frames later.
        _pending.Add(new Pending(onComplete, _engine.Time.FrameCount + RewardedCallbackFrames, result));
    }

    /// <summary>Ends every held rewarded video now, with the given outcome (or the scripted one when null).</summary>
    public void FinishRewarded(bool? completed = null)
    {
        var due = _pending.ToArray();
        _pending.Clear();
        foreach (var p in due)
        {
            Invoke(p.Callback, completed ?? p.Result);
        }
    }

    private void DeliverDue()
    {
        if (_pending.Count > 0)
        {
            DeliverDue(_engine.Time.FrameCount);
        }
    }

    // Its own method: the lambda's captured frame number would otherwise be allocated on every frame, queue or not.
    private void DeliverDue(long frame)
    {
        // A callback may ask for another video; that one waits for its own frame.
        var due = _pending.Where(p => p.DueFrame <= frame).ToArray();
        foreach (var p in due)
        {
            _pending.Remove(p);
        }
        foreach (var p in due)
        {
            Invoke(p.Callback, p.Result);
        }
    }

    private void Invoke(Action<bool> callback, bool result) => AdCallbacks.Run(_engine, callback, result);

    private void Record(string name, string args = "") =>
        Calls.Add(new AdCall(name, args, _engine.Time.FrameCount, _engine.Time.Time, _engine.Time.RealTime));

    private sealed record Pending(Action<bool> Callback, long DueFrame, bool Result);
}
