/// <summary>
/// Owns private copies of the abilities a body was given and applies them for its lifetime. A pooled creature is
/// given its abilities again at every spawn; the copies of its previous life are removed and destroyed first, so
/// effects never pile up.
/// </summary>
public sealed class AbilitiesManager : MonoBehaviour
{
    [NonStored] readonly List<AbilitySetting> abilities = new();

    /// <summary>The copies held now, in order.</summary>
    public IReadOnlyList<AbilitySetting> Abilities => abilities;

    /// <summary>
    /// Removes and destroys the copies held, then for each ability in order makes a private copy, keeps it,
    /// initialises it with this body and applies it to this body.
    /// </summary>
    public void Initialize(IEnumerable<AbilitySetting?>? passiveAbilities)
    {
        ReleaseAll();
        if (passiveAbilities is null) return;
        var owner = gameObject;
        foreach (var ability in passiveAbilities)
        {
            if (ability is null) continue;
            var copy = Instantiate(ability);
            abilities.Add(copy);
            copy.Initialize(owner);
            copy.Use(owner);
        }
    }

    protected override void OnDestroy() => ReleaseAll();

    void ReleaseAll()
    {
        for (int i = 0; i < abilities.Count; i++)
        {
            var copy = abilities[i];
            copy.Remove();
            Destroy(copy);
        }
        abilities.Clear();
    }
}
