/*
 * Speaks random voice lines one after another, picked from resource names or a given clip array.
 * Either picker hands its clip to SpeakLine, which waits out the clip and starts a fresh picker
 * routine. ClaerVoice breaks the chain and leaves isStopVoice set; until that is cleared,
 * PlayVoice speaks a single line.
 */
using Parkline.Platform.Scheduling;

namespace Parkline.Game.Audio;

public sealed partial class BKMusic
{
    /// <summary>Starts the chain of random voice lines over <see cref="talkVoiceRes"/>.</summary>
    public void PlayVoice() => StartRoutine(VoiceFromResources());

    /// <summary>Starts the chain of random voice lines over <paramref name="audioClips"/>.</summary>
    public void PlayVoice(AudioClip?[]? audioClips) => StartRoutine(VoiceFromClips(audioClips));

    /// <summary>Stops every routine of the manager, ends voice chaining for good and removes every voice object.</summary>
    public void ClaerVoice()
    {
        // Also cancels pending looping and timed sound loads. A cancelled SpeakLine never reaches
        // its Destroy call, hence the sweep below.
        StopAllRoutines();
        isStopVoice = true;
        foreach (var obj in Snapshot())
        {
            if (obj.IsAlive() && obj.Name.StartsWith("Voice_", StringComparison.Ordinal))
            {
                World.Destroy(obj);
                soundObjects.Remove(obj);
            }
        }
    }

    private IEnumerator<object?> VoiceFromResources()
    {
        var names = talkVoiceRes;
        if (names is null || names.Length == 0)
            yield break;
        var path = "Sounds/" + names[World.Random.Range(0, names.Length)];
        var request = World.Resources.LoadAsync<AudioClip>(path);
        yield return request;
        // A failed load ends the chain without a log entry.
        if (request.Asset is not AudioClip clip)
            yield break;
        yield return SpeakLine("Voice_" + path, clip, VoiceFromResources);
    }

    private IEnumerator<object?> VoiceFromClips(AudioClip?[]? clips)
    {
        if (clips is null || clips.Length == 0)
            yield break;
        var clip = clips[World.Random.Range(0, clips.Length)];
        if (clip is null)
            yield break;
        yield return SpeakLine("Voice_" + clip.Name, clip, () => VoiceFromClips(clips));
    }

    private IEnumerator<object?> SpeakLine(string name, AudioClip clip, Func<IEnumerator<object?>> next)
    {
        var obj = StartTempSound(name, clip, loop: false);
        var length = clip.Length;
        // Read once, before the wait: setting the flag mid-line still lets one more line start.
        if (!isStopVoice)
        {
            yield return Wait.Seconds(length);
            StartRoutine(next());
        }

        // Counted from here: a 3 s clip goes about 3.1 s after starting, or 6.1 s when chained.
        World.Destroy(obj, length + 0.1f);
    }
}
