using System.Collections;

namespace Corvane.Client;

/// <summary>The pooled sources of sound effects, and which of them are taken.</summary>
internal sealed class EffectSlots(AudioSource[] sources)
{
    /// <summary>How often each slot has been freed, which tells one sound in it from the next.</summary>
    private readonly int[] turns = new int[sources.Length];

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>One bit a slot.</summary>
    public int Busy { get; private set; }

    /// <summary>Takes the lowest free slot; -1 when there is none.</summary>
    public int Take()
    {
        var slot = int.TrailingZeroCount(~Busy);
        if (slot >= sources.Length)
            return -1;

        Busy |= 1 << slot;
        return slot;
    }

    public void Free(int slot)
    {
        sources[slot].Stop();
        Busy &= ~(1 << slot);
        turns[slot]++;
    }

    public void FreeAll()
    {
        for (var slot = 0; slot < sources.Length; slot++)
            Free(slot);
    }

    /// <summary>A task that frees a slot after some game time, unless it has been freed since, and calls back.</summary>
    public IEnumerator FreeAfter(float seconds, int slot, LuaFunction? ended)
    {
        using (ended)
        {
            var turn = turns[slot];
            yield return Wait.Seconds(seconds);
            if (turns[slot] == turn)
                Free(slot);
            ended?.Call();
        }
    }
}
