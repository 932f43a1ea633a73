using BRASK.SKR.Systems;
using BRASK.SKR.UI;

/// <summary>
/// The run's directory of scene references: the player's shark, the camera objects, the default path, the shark in
/// play and the biome. Every setter raises a change notice for <see cref="ISessionReferences"/> named after the
/// property, only when the value changes.
/// </summary>
public sealed class SessionReferences : InjectedSystem, ISessionReferences
{
    GameObject? m_player;
    Transform? m_cameraTarget;
    VirtualCamera? m_virtualCamera;
    CameraUtilities? m_cameraUtilities;
    CameraBrain? m_vcamBrain;
    Camera? m_sessionCamera;
    Spline? m_defaultPath;
    SharkSetting? m_currentSharkSetting;
    Biome m_currentSessionBiome;

    /// <summary>References for a run that starts in the biome of the level chosen on the level select screen (<see cref="Biome.Biome1"/> without one).</summary>
    public SessionReferences(ILevelSelectDataManager? levelSelect)
        : this(levelSelect?.SelectedLevel?.biome ?? Biome.Biome1)
    {
    }

    /// <summary>References for a run that starts in <paramref name="startBiome"/>.</summary>
    internal SessionReferences(Biome startBiome)
    {
        StartBiome = startBiome;
        CurrentSessionBiome = startBiome;
    }

    public GameObject? Player { get => m_player; set => Set(ref m_player, value, nameof(Player)); }

    public Transform? CameraTarget { get => m_cameraTarget; set => Set(ref m_cameraTarget, value, nameof(CameraTarget)); }

    public VirtualCamera? VirtualCamera { get => m_virtualCamera; set => Set(ref m_virtualCamera, value, nameof(VirtualCamera)); }

    public CameraUtilities? CameraUtilities { get => m_cameraUtilities; set => Set(ref m_cameraUtilities, value, nameof(CameraUtilities)); }

    public CameraBrain? VcamBrain { get => m_vcamBrain; set => Set(ref m_vcamBrain, value, nameof(VcamBrain)); }

    public Camera? SessionCamera { get => m_sessionCamera; set => Set(ref m_sessionCamera, value, nameof(SessionCamera)); }

    public Spline? DefaultPath { get => m_defaultPath; set => Set(ref m_defaultPath, value, nameof(DefaultPath)); }

    public SharkSetting? CurrentSharkSetting { get => m_currentSharkSetting; set => Set(ref m_currentSharkSetting, value, nameof(CurrentSharkSetting)); }

    public Biome StartBiome { get; }

    public Biome CurrentSessionBiome
    {
        get => m_currentSessionBiome;
        set
        {
            if (m_currentSessionBiome == value) return;
            m_currentSessionBiome = value;
            CallOnChanged(typeof(ISessionReferences), nameof(CurrentSessionBiome));
        }
    }

    protected override void OnInitialize()
    {
    }

    protected override void OnDeinitialize()
    {
    }

    void Set<T>(ref T? field, T? value, string key) where T : class
    {
        if (ReferenceEquals(field, value)) return;
        field = value;
        CallOnChanged(typeof(ISessionReferences), key);
    }
}
