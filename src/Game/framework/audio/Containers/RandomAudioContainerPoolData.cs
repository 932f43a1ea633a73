namespace Brask.Lattice.AudioCore;

/// <summary>
/// The weighted choice of a random container's samples that avoids the last few chosen. Shared by a
/// registered container and its clones, so the rule spans every instance of the id.
/// </summary>
public sealed class RandomAudioContainerPoolData
{
    /// <summary>A sample index and its effective weight.</summary>
    public readonly struct RandomSampleIndex(int index, float randomWeight)
    {
        /// <summary>Index into the container's samples.</summary>
        public readonly int m_index = index;
        /// <summary>Editor weight + 101.</summary>
        public readonly float m_randomWeight = randomWeight;
    }

    readonly int m_avoidLastPlayed;
    readonly List<RandomSampleIndex> m_allowedSampleIndices;
    readonly Queue<RandomSampleIndex> m_avoidLastPlayedIndices;

    /// <summary>A pool over <paramref name="samples"/> avoiding at most count - 1 of the last choices.</summary>
    public RandomAudioContainerPoolData(int avoidLastPlayed, RandomAudioSample[] samples)
    {
        m_avoidLastPlayed = Math.Max(0, Math.Min(avoidLastPlayed, samples.Length - 1));
        m_allowedSampleIndices = new List<RandomSampleIndex>(samples.Length);
        m_avoidLastPlayedIndices = new Queue<RandomSampleIndex>(m_avoidLastPlayed + 1);
        for (int i = 0; i < samples.Length; i++)
            m_allowedSampleIndices.Add(new RandomSampleIndex(i, samples[i].randomWeight + RandomAudioSample.RandomWeightOffset));
    }

    /// <summary>How many of the latest choices may not be chosen again.</summary>
    public int avoidLastPlayed => m_avoidLastPlayed;

    /// <summary>Chooses a sample index by weight among the allowed ones and updates the avoid-last queue.</summary>
    public int GetNextSampleIndex()
    {
        float total = 0f;
        foreach (var e in m_allowedSampleIndices) total += e.m_randomWeight;
        float r = Rng.Range(0f, total);
        int chosen = m_allowedSampleIndices.Count - 1;
        float a = 0f;
        for (int i = 0; i < m_allowedSampleIndices.Count; i++)
        {
            float b = a + m_allowedSampleIndices[i].m_randomWeight;
            if (a <= r && r <= b)
            {
                chosen = i;
                break;
            }
            a = b;
        }
        var entry = m_allowedSampleIndices[chosen];
        if (m_avoidLastPlayed > 0)
        {
            m_allowedSampleIndices.RemoveAt(chosen);
            if (m_avoidLastPlayedIndices.Count >= m_avoidLastPlayed) m_allowedSampleIndices.Add(m_avoidLastPlayedIndices.Dequeue());
            m_avoidLastPlayedIndices.Enqueue(entry);
        }
        return entry.m_index;
    }
}
