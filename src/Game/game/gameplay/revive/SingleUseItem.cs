using Brask.Lattice.Weave;

/// <summary>
/// A scene object the player meets only once across all runs: once its id is recorded as experienced, the object
/// switches itself off whenever its scene loads again.
/// </summary>
public sealed class SingleUseItem : MonoBehaviour
{
    /// <summary>The object's identity in the progress record.</summary>
    public string ID = "";

    PlayerSaveData? saveData;

    protected override void Awake()
    {
        saveData = (DependencyInjector.instance.GetDependency(typeof(ISaveSystem), false) as ISaveSystem)?.SaveData;
        if (saveData is not null && !string.IsNullOrEmpty(ID) && saveData.Progress.ObjectHasBeenExperienced(ID))
            gameObject.SetActive(false);
    }

    /// <summary>Records the item as experienced and marks the progress record for saving.</summary>
    public void OnItemExperienced()
    {
        if (saveData is null || string.IsNullOrEmpty(ID)) return;
        saveData.Progress.OnObjectExperienced(ID);
        saveData.Progress.Save();
    }
}
