#pragma warning disable CS0649 // fields set from content files

/// <summary>The tables of the device performance rating (loaded by the name "ReleaseDeviceQualitySettings").</summary>
public sealed class DeviceQualitySettings : DataAsset
{
    /// <summary>Named phones and their rating; the first whose model is part of the device's model wins.</summary>
    public List<PhoneRating> m_namedPhoneRatingList = new();

    /// <summary>Ratings by system memory in megabytes, searched in order.</summary>
    public List<RatingBounds> m_systemMemoryRatings = new();

    /// <summary>Ratings by processor count, searched in order.</summary>
    public List<RatingBounds> m_cpuCoresRatings = new();

    /// <summary>Ratings by graphics memory in megabytes, searched in order.</summary>
    public List<RatingBounds> m_gpuMemoryRatings = new();

    /// <summary>A named phone's rating.</summary>
    public sealed class PhoneRating
    {
        public string m_phoneName = "";
        public string m_phoneModel = "";
        public float m_rating;
    }

    /// <summary>A rating that applies up to a boundary.</summary>
    public sealed class RatingBounds
    {
        public float m_rating;
        public int m_boundary;
    }
}
