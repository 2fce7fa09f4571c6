namespace Corvane.Client;

public sealed partial class KVAvatar
{
    public readonly PlayableAnimator playable;

    /// <summary>Every clip that has been played, by its id.</summary>
    public readonly Dictionary<string, AnimationClip> animationDic = [];

    public readonly Dictionary<string, AniamtionCallbackData> animCallbackDic = [];
    public readonly Dictionary<string, BoneData> offsetDate = [];

    /// <summary>
    /// Fades in the clip "asset path/name" over those that play, on layer 0 or 1. <paramref name="callBack"/> is called
    /// <paramref name="callBackTime"/> seconds into the clip, <paramref name="finishcallBack"/> when it ends or is stopped.
    /// </summary>
    [ScriptMember]
    public void CrossFade(string clipId, bool isLoop, float transitionDuration, float speed,
        float callBackTime = 0, LuaFunction? callBack = null, int priorityIndex = 0, LuaFunction? finishcallBack = null)
    {
        var record = new AniamtionCallbackData { callBack = callBack, finishCallBack = finishcallBack };
        var pace = 1f;
        try
        {
            Finite.Check(transitionDuration, nameof(transitionDuration));
            pace = Finite.Check(speed, nameof(speed)) == 0 ? 1 : speed;
            record.delayTime = callBack is null ? 0 : Finite.Check(callBackTime, nameof(callBackTime)) / pace;

            // The store answers at once or never.
            CorvaneAnimationManager.sharedInstance.LoadAnimation(clipId, offsetDate, Play);
        }
        finally
        {
            // Handles that were refused, or that no record keeps, would wait for the collector.
            if (animCallbackDic.GetValueOrDefault(clipId) != record)
                record.Release();
        }

        void Play(AnimationClip? clip)
        {
            if (clip == null)
            {
                EngineConsole.Error("_____no clip________" + clipId);
                return;
            }

            clip.IsLooping = isLoop;
            animationDic[clipId] = clip;
            playable.CrossFade(clipId, clip, transitionDuration, speed, priorityIndex);
            if (callBack is null && finishcallBack is null)
                return;

            record.animationLength = finishcallBack is null ? 0 : clip.Length / pace;
            animCallbackDic.GetValueOrDefault(clipId)?.Release();
            animCallbackDic[clipId] = record;
        }
    }

    public void CrossFade(string clipId, AnimationClip? clip, float transitionDuration, float speed, int priorityIndex) =>
        playable.CrossFade(clipId, clip, transitionDuration, speed, priorityIndex);

    /// <summary>Stops a clip, at once or fading out over some seconds, and calls its finish callback.</summary>
    [ScriptMember]
    public void Stop(string aniName, float stopTime)
    {
        playable.Stop(aniName, stopTime);
        if (animCallbackDic.Remove(aniName, out var record))
            record.Finish();
    }

    /// <summary>Sets the speed of a clip that plays.</summary>
    [ScriptMember]
    public void SetAnimaionSpeed(string animaionName, float speed) => playable.SetSpeed(animaionName, speed);

    /// <summary>Sets the time of a clip that plays, in seconds.</summary>
    [ScriptMember]
    public void SetAnimaionTime(string animaionName, double timePostion) => playable.SetTime(animaionName, timePostion);

    /// <summary>The time of a clip in seconds; 0 when it does not play.</summary>
    [ScriptMember]
    public double GetAnimaionTime(string animaionName) => playable.GetTime(animaionName);

    // One callback a frame at most: it may play and stop clips, and so change what is being walked.
    private void AdvanceCallbacks(float seconds)
    {
        foreach (var (clipId, record) in animCallbackDic)
        {
            record.time += seconds;
            if (record.time < record.delayTime)
                continue;

            if (record.callBack is not null)
            {
                if (record.finishCallBack is null)
                    animCallbackDic.Remove(clipId);
                record.CallOnTheWay();
                return;
            }

            if (record.time >= record.animationLength)
            {
                animCallbackDic.Remove(clipId);
                record.Finish();
                return;
            }
        }
    }
}
