/// <summary>
/// Base of the per-state tuning records of a creature's AI setting. Records are stored with their class in
/// "$type", so every concrete record class is marked as a content type.
/// </summary>
public abstract class AIStateData
{
}
