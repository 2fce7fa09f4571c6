namespace Corvane.Engine;

/// <summary>Plays a clip, flat or from where its object is. It stops when it is disabled.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class AudioSource : Component
{
    private readonly Voice voice;

    public AudioSource() => voice = new Voice(this);

    /// <summary>What <see cref="Play"/> plays. Another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
                Stop();
            field = value;
        }
    }

    /// <summary>The group whose level applies, if any.</summary>
    [ScriptHidden]
    public AudioMixerGroup? Output { get; set; }

    /// <summary>Whether the source starts by itself each time it becomes active with a clip, as in a loaded scene.</summary>
    public bool PlayWhenEnabled { get; set; }

    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(Finite.Check(value), 0, 1); } = 1;

    /// <summary>0 to 256. When more sources play than can be mixed, those with the lowest numbers are heard.</summary>
    public int Priority { get; set => field = Math.Clamp(value, 0, 256); } = 128;

    /// <summary>0 is flat; 1 is fully positional, with roll-off, panning and the Doppler effect.</summary>
    public float SpatialBlend { get; set => field = Math.Clamp(Finite.Check(value), 0, 1); }

    /// <summary>Up to this distance the sound has its full volume.</summary>
    public float MinDistance { get; set => field = Math.Max(Finite.Check(value), 0); } = 1;

    /// <summary>Where the roll-off ends.</summary>
    public float MaxDistance { get; set => field = Math.Max(Finite.Check(value), 0); } = 500;

    public RollOff RollOff { get; set; }

    /// <summary>How much movement shifts the pitch: 0 not at all, 1 as in nature, 5 the most.</summary>
    public float DopplerLevel { get; set => field = Math.Clamp(Finite.Check(value), 0, 5); } = 1;

    /// <summary>Kept for content that sets it; the engine has no reverb zones to bypass.</summary>
    public bool BypassReverbZones { get; set; }

    public bool IsPlaying => voice.IsPlaying;

    /// <summary>Plays the clip from its start. Without a clip, or while the source is not active, nothing happens.</summary>
    public void Play()
    {
        if (IsInEffect && Clip != null)
            voice.Start(Clip);
    }

    public void Stop() => voice.Stop();

    protected override void OnEnabled()
    {
        if (PlayWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
