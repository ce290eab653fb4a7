using Parkline.Platform.Scheduling;

namespace Parkline.Game.DevHost;

public sealed partial class DevelopmentHost
{
    private int videoId;

    /// <summary>The video waiting for the tester's watch or skip, or null.</summary>
    public string? PendingPrompt { get; private set; }

    /// <summary>Answers the prompt: watch completes the video, skip fails it.</summary>
    public void AnswerPrompt(bool watch)
    {
        if (PendingPrompt is null)
            return;
        PendingPrompt = null;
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
    private void StartVideo(string reason)
    {
        var id = ++videoId;
        PendingPrompt = null;
        world.Scheduler.Start(null, PlayVideo(id, reason));
    }

    private IEnumerator<object?> PlayVideo(int id, string reason)
    {
        yield return Wait.RealSeconds((float)options.VideoDelay);
        if (id != videoId)
            yield break;
        switch (VideoAnswer)
        {
            case DevVideoAnswer.Success:
                Push("callMsg", "ok");
                break;
            case DevVideoAnswer.Fail:
                Push("callFail", "video failed (development host)");
                break;
            default:
                PendingPrompt = reason;
                break;
        }
    }
}
