using BRASK.Common.Settings;
using Brask.Lattice.Weave;

/// <summary>
/// Sets up a test level for the creature AI without a run or a spawner: loads the settings (when no database is
/// published), registers run references (when none are) so that the level's shark start publishes the shark as
/// the player, and puts creatures of the given templates at their points on the level's path as a spawner
/// would: placed, recorded as spawned there, then handed to the AI.
/// </summary>
public sealed class AITestLevel : MonoBehaviour
{
    /// <summary>One group of creatures of one template.</summary>
    public sealed class Group
    {
        public GameObject? template;
        public Vector3[] points = [];
    }

    /// <summary>The level's path the creatures swim along.</summary>
    public Spline? path;

    /// <summary>The creatures to put into the level.</summary>
    public Group[] groups = [];

    [NonStored] readonly List<GameObject> m_creatures = new();

    /// <summary>The creatures put into the level.</summary>
    public IReadOnlyList<GameObject> Creatures => m_creatures;

    protected override void Awake()
    {
        if (SettingsPickerSettingsDatabaseAccess<BaseSettingAsset>.SettingsDatabase is null) new SettingsDatabase().Load();
        var injector = DependencyInjector.instance;
        if (injector.GetDependency(typeof(ISessionReferences), false) is null)
            injector.RegisterInterfaces(new SessionReferences(null));
    }

    protected override void Start()
    {
        foreach (var group in groups)
        {
            if (group.template is null) continue;
            foreach (var point in group.points) Spawn(group.template, point);
        }
    }

    void Spawn(GameObject template, Vector3 at)
    {
        var go = Instantiate(template, at, Quaternion.Identity);
        m_creatures.Add(go);
        if (go.GetComponent<SplineProjector>() is { } projector && path is not null)
        {
            projector.spline = path;
            projector.ProjectNow();
        }
        go.GetComponent<SpawnedObject>()?.OnSpawned();
        go.GetComponent<ControlManager>()?.SetAIControl();
    }
}
