/// <summary>The device quality levels; lists indexed by level use index level - 1.</summary>
public enum QualityLevel
{
    Low = 1,
    Medium = 2,
    High = 3,
    Ultra = 4,
}
