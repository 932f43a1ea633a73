namespace Deepbite.Engine;

/// <summary>Facts of a RIFF/WAVE file: sample layout and where the sample data sits.</summary>
public readonly record struct WavInfo(int Channels, int Frequency, int BitsPerSample, bool IsFloat, long Samples, long DataOffset, long DataLength)
{
    /// <summary>Bytes per frame (one sample of every channel).</summary>
    public int BlockAlign => Channels * (BitsPerSample / 8);

    /// <summary>Length in seconds.</summary>
    public double Length => Frequency > 0 ? Samples / (double)Frequency : 0;
}
