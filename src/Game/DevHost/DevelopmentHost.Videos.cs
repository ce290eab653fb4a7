using Parkline.Platform.Scheduling;

namespace Parkline.Game.DevHost;

public sealed partial class DevelopmentHost
{
    private int videoId;
    private double videoStart;
    private double videoLength;

    /// <summary>The reason of the rewarded video playing now, or null; the overlay shows it full screen.</summary>
    public string? Playing { get; private set; }

    /// <summary>The video waiting for the tester's finish or skip (the one playing), or null.</summary>
    public string? PendingPrompt => Playing;

    /// <summary>Real seconds until the playing video ends by itself.</summary>
    public double VideoSecondsLeft => Playing is null ? 0.0 : Math.Max(0.0, videoStart + videoLength - world.Clock.UnscaledTime);

    /// <summary>How far the playing video has got, 0 to 1.</summary>
    public float VideoProgress => Playing is null || videoLength <= 0.0 ? 0f : (float)Math.Clamp((world.Clock.UnscaledTime - videoStart) / videoLength, 0.0, 1.0);

    /// <summary>Ends the playing video at once: finished completes it, skipped fails it.</summary>
    public void AnswerPrompt(bool watch)
    {
        if (Playing is null)
            return;
        videoId++;
        Playing = null;
        Push(watch ? "callMsg" : "callFail", watch ? "ok" : "skipped");
    }

    /// <summary>Steps the video answer setting: success, fail, ask, success…</summary>
    public void CycleVideoAnswer() => VideoAnswer = VideoAnswer switch
    {
        DevVideoAnswer.Success => DevVideoAnswer.Fail,
        DevVideoAnswer.Fail => DevVideoAnswer.Ask,
        _ => DevVideoAnswer.Success,
    };

    // A newer request replaces the one still playing, as the game keeps only the newest callback.
    // The video runs on real time: games often ask for one with the game frozen.
    private void StartVideo(string reason)
    {
        var id = ++videoId;
        Playing = reason;
        videoStart = world.Clock.UnscaledTime;
        videoLength = VideoAnswer == DevVideoAnswer.Ask ? options.AskVideoLength : options.VideoDelay;
        world.Scheduler.Start(null, PlayVideo(id, VideoAnswer));
    }

    private IEnumerator<object?> PlayVideo(int id, DevVideoAnswer answer)
    {
        yield return Wait.RealSeconds((float)videoLength);
        if (id != videoId)
            yield break;
        Playing = null;
        if (answer == DevVideoAnswer.Fail)
            Push("callFail", "video failed (development host)");
        else
            Push("callMsg", "ok");
    }
}
