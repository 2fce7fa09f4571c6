namespace Corvane.Client;

/// <summary>How a script wants a sound played. Making one checks the numbers, before any source is taken for them.</summary>
internal readonly struct SoundSettings(
    bool is3D, Vector3 pos, bool loop, bool bypassReverbZones, int priority, float minD, float maxD, float volume,
    float dopplerLevel)
{
    private readonly float minD = is3D ? Finite.Check(minD) : 0;
    private readonly float maxD = is3D ? Finite.Check(maxD) : 0;
    private readonly float volume = Finite.Check(volume);
    private readonly float dopplerLevel = Finite.Check(dopplerLevel);

    public Vector3 Position { get; } = is3D ? Finite.Check(pos) : default;

    public void Play(AudioClip? clip, AudioSource source)
    {
        source.Clip = clip;
        source.Loop = loop;
        source.Mute = false;
        source.Priority = priority;
        source.BypassReverbZones = bypassReverbZones;
        source.Volume = volume;
        source.DopplerLevel = dopplerLevel;
        source.SpatialBlend = is3D ? 1 : 0;
        if (is3D)
            (source.MinDistance, source.MaxDistance, source.RollOff) = (minD, maxD, RollOff.Linear);
        source.Play();
    }
}
