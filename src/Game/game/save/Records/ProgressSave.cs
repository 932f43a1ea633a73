/// <summary>The ids of the objects the player has experienced (seen once, such as a first encounter).</summary>
public sealed class ProgressSave : SaveSubsystem, IComparableProgress<ProgressSave>
{
    [Stored] List<string> experiencedObjects = new();

    public override string FileName => "Progress";

    /// <summary>The experienced ids in order.</summary>
    public IReadOnlyList<string> ExperiencedObjects => experiencedObjects;

    /// <summary>Records <paramref name="id"/> once (ordinal comparison).</summary>
    public void OnObjectExperienced(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!ObjectHasBeenExperienced(id)) experiencedObjects.Add(id);
    }

    /// <summary>True when <paramref name="id"/> was recorded (ordinal comparison).</summary>
    public bool ObjectHasBeenExperienced(string id)
    {
        foreach (var e in experiencedObjects)
            if (string.Equals(e, id, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Experienced objects against the other's.</summary>
    public int CompareProgress(ProgressSave other) => experiencedObjects.Count.CompareTo(other.experiencedObjects.Count);

    internal override string? ValidateLoaded() => experiencedObjects is null ? "\"experiencedObjects\" is null" : null;
}
