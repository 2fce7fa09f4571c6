/*
 * Runs each playing clip as a node on one port of its layer's mixer. CrossFade takes the next port
 * at the end of the layer, or reuses the clip's entry, and Stop frees the port at once or leaves
 * that to a fade. Fades progress only through Update, which also removes the clips that have faded
 * out. Freed ports stay empty until enough stops have been counted on that layer; then the
 * remaining clips move down, so a clip's port can change while it plays.
 */
namespace Corvane.Client;

/// <summary>Plays clips by name on two layers of one animator, and fades them in and out.</summary>
public sealed class PlayableAnimator
{
    public const int initMixerCount = 15;
    public const int increaseCount = 2;
    public const int stopMaxCount = 8;

    public readonly PlayablePriorityInfo[] prioritys;

    private readonly AnimationGraph graph;
    /// <summary>
    /// Holds only the fades under way; a clip that plays without an entry here is not changing
    /// weight.
    /// </summary>
    private readonly Dictionary<string, PlayableTransitionInfo> transitionDic = [];
    private readonly Dictionary<string, PlayableAnimInfo> playableDic = [];
    /// <summary>
    /// Lists the same clips as playableDic, by node, so that a clip can be found from its mixer
    /// port. Both must gain and lose a clip together.
    /// </summary>
    private readonly Dictionary<ClipNode, PlayableAnimInfo> playAnimationDic = [];
    private readonly List<PlayableTransitionInfo> needRemoveTrans = [];

    public PlayableAnimator(Animator animator)
    {
        graph = new AnimationGraph(animator);
        prioritys = [new PlayablePriorityInfo(graph), new PlayablePriorityInfo(graph)];
        graph.Play();
    }

    /// <summary>Plays a clip from its start, fading it in. One that plays already keeps its layer.</summary>
    public void CrossFade(string animationName, AnimationClip? clip, float transitionDuration, float speed, int priorityIndex)
    {
        if (clip == null)
            return;

        Finite.Check(transitionDuration, nameof(transitionDuration));
        Finite.Check(speed, nameof(speed));
        if (transitionDic.TryGetValue(animationName, out var fade))
        {
            FadeInAgain(fade, transitionDuration);
        }
        else if (!playableDic.TryGetValue(animationName, out var playing))
        {
            // Only a new clip uses the priority index.
            Play(new PlayableAnimInfo(animationName, LayerOf(priorityIndex), Node()), transitionDuration);
        }
        else if (playing.inputPort == playing.priorityInfo.currInputIndex - 1)
        {
            // The clip already has the layer's newest port, so rewinding it is enough; an older
            // one is taken out and connected again at the end.
            playing.clipPlayable.Time = 0;
        }
        else
        {
            // This may close up the ports and lower currInputIndex, so Play must pick the port
            // afterwards.
            Remove(playing);
            Play(new PlayableAnimInfo(animationName, playing.priorityInfo, Node()), transitionDuration);
        }

        ClipNode Node() => new(clip) { Speed = speed };
    }

    /// <summary>Removes a clip at once, or fades it out over some seconds.</summary>
    public void Stop(string animaionName, float stopTime)
    {
        Finite.Check(stopTime, nameof(stopTime));
        if (!playableDic.TryGetValue(animaionName, out var playing))
            return;

        if (stopTime <= 0)
        {
            Remove(playing);
            return;
        }

        if (!transitionDic.TryGetValue(animaionName, out var fade))
            transitionDic[animaionName] = fade = new PlayableTransitionInfo(playing);
        // Turning a fade-in round starts the count afresh; a fade-out already under way keeps its
        // time and only gets the new duration.
        if (fade.isAdd)
            fade.time = 0;
        fade.durationTime = stopTime;
        fade.Turn(fadeIn: false);
    }

    public void SetSpeed(string animaionName, float speed) => NodeOf(animaionName)?.Speed = speed;

    public void SetTime(string animaionName, double timePostion) => NodeOf(animaionName)?.Time = timePostion;

    public double GetTime(string animaionName) => NodeOf(animaionName)?.Time ?? 0;

    /// <summary>Advances the fades; the clips themselves run in game time.</summary>
    public void Update(float delateTime)
    {
        // Finished fades are collected here and handled after the walk, because handling them
        // takes entries out of transitionDic.
        foreach (var fade in transitionDic.Values)
        {
            fade.Advance(delateTime);
            if (fade.IsOver)
                needRemoveTrans.Add(fade);
        }

        foreach (var fade in needRemoveTrans)
        {
            if (fade.isAdd)
                RemoveTransition(fade.playableInfo.animationName);
            else
                Remove(fade.playableInfo);
        }

        needRemoveTrans.Clear();
    }

    /// <summary>Forgets a clip's fade; the clip keeps the weight that it has reached.</summary>
    public void RemoveTransition(string aniName) => transitionDic.Remove(aniName);

    /// <summary>Counts a stop, and at every eighth closes the holes that stopped clips have left among a layer's ports.</summary>
    public void CorrectInputPort(PlayablePriorityInfo layer)
    {
        if (++layer.currStopCount < stopMaxCount)
            return;

        var (mixer, free) = (layer.layerMixer, layer.startIndex);
        for (var port = layer.startIndex; port < mixer.InputCount; port++)
        {
            // An empty port is skipped without advancing free, so free stays at the lowest hole
            // and clips only ever move down, in their old order.
            if (mixer.InputAt(port) is not { } node)
                continue;

            if (port != free)
                MoveDown(playAnimationDic[node], port, free);
            free++;
        }

        // With startIndex 1 and clips on ports 2, 4 and 5, these move to 1, 2 and 3; free ends at
        // 4, so startIndex becomes 3 and the next clip gets port 4. Math.Max keeps startIndex in
        // place when no clip was found.
        var last = Math.Max(free - 1, layer.startIndex);
        (layer.currStopCount, layer.startIndex, layer.currInputIndex) = (0, last, last + 1);
        if (mixer.InputCount > initMixerCount)
            mixer.InputCount = Math.Min(mixer.InputCount, layer.currInputIndex + increaseCount);
    }

    public void Release() => graph.Destroy();

    private static void FadeInAgain(PlayableTransitionInfo fade, float duration)
    {
        if (!fade.isAdd)
        {
            fade.Turn(fadeIn: true);
            if (duration == 0)
                fade.time = 0;
        }

        fade.durationTime = duration;
        fade.playableInfo.clipPlayable.Time = 0;
    }

    private static void MoveDown(PlayableAnimInfo playing, int from, int to)
    {
        if (from != playing.inputPort)
            EngineConsole.Error($"输入端口错误 ={from} 原值={playing.inputPort}");

        var mixer = playing.priorityInfo.layerMixer;
        // The weight is read before the old port is disconnected and goes along with the clip, so
        // a fade continues from where it was.
        mixer.Connect(to, playing.clipPlayable, mixer.WeightAt(from));
        mixer.Disconnect(from);
        playing.inputPort = to;
    }

    private ClipNode? NodeOf(string name) => playableDic.GetValueOrDefault(name)?.clipPlayable;

    private PlayablePriorityInfo LayerOf(int index)
    {
        var nearest = Math.Clamp(index, 0, prioritys.Length - 1);
        if (nearest != index)
            EngineConsole.Error($"优先级错误={index}");
        return prioritys[nearest];
    }

    private void Play(PlayableAnimInfo playing, float fadeDuration)
    {
        var layer = playing.priorityInfo;
        playing.inputPort = layer.currInputIndex++;
        // Leaves one port to spare: port 14 asks for at least 16 inputs. The mixer never shrinks
        // here.
        layer.layerMixer.InputCount = Math.Max(layer.layerMixer.InputCount, playing.inputPort + increaseCount);
        layer.layerMixer.Connect(playing.inputPort, playing.clipPlayable, weight: fadeDuration > 0 ? 0 : 1);

        playableDic[playing.animationName] = playAnimationDic[playing.clipPlayable] = playing;
        if (fadeDuration > 0)
            transitionDic[playing.animationName] = new(playing) { isAdd = true, durationTime = fadeDuration };
    }

    private void Remove(PlayableAnimInfo playing)
    {
        var layer = playing.priorityInfo;
        // Keeps startIndex at or below the new hole, since closing up begins there.
        layer.startIndex = Math.Min(layer.startIndex, playing.inputPort);
        layer.layerMixer.Disconnect(playing.inputPort);
        playAnimationDic.Remove(playing.clipPlayable);
        playableDic.Remove(playing.animationName);
        RemoveTransition(playing.animationName);
        // Comes last, because closing up looks up each connected node in playAnimationDic and must
        // find this port empty.
        CorrectInputPort(layer);
    }
}
