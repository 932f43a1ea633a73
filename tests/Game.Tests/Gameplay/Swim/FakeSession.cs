using BRASK.Common.Stats;
using BRASK.SKR.Systems;

namespace Deepbite.Game.Tests.Gameplay.Swim;

/// <summary>Run references as the gameplay director registers them: each change raises a notice named after the property.</summary>
internal sealed class FakeSessionReferences : InjectedSystem, ISessionReferences
{
    GameObject? _player;
    Transform? _cameraTarget;
    VirtualCamera? _virtualCamera;
    CameraUtilities? _cameraUtilities;
    CameraBrain? _brain;
    Camera? _camera;
    Spline? _path;
    SharkSetting? _shark;
    Biome _biome;

    public GameObject? Player { get => _player; set => Set(ref _player, value, nameof(Player)); }
    public Transform? CameraTarget { get => _cameraTarget; set => Set(ref _cameraTarget, value, nameof(CameraTarget)); }
    public VirtualCamera? VirtualCamera { get => _virtualCamera; set => Set(ref _virtualCamera, value, nameof(VirtualCamera)); }
    public CameraUtilities? CameraUtilities { get => _cameraUtilities; set => Set(ref _cameraUtilities, value, nameof(CameraUtilities)); }
    public CameraBrain? VcamBrain { get => _brain; set => Set(ref _brain, value, nameof(VcamBrain)); }
    public Camera? SessionCamera { get => _camera; set => Set(ref _camera, value, nameof(SessionCamera)); }
    public Spline? DefaultPath { get => _path; set => Set(ref _path, value, nameof(DefaultPath)); }
    public SharkSetting? CurrentSharkSetting { get => _shark; set => Set(ref _shark, value, nameof(CurrentSharkSetting)); }
    public Biome StartBiome => Biome.Biome1;
    /// <summary>
    /// An enum cannot go through Set, which takes reference types only, so the same rule is written
    /// out here: an equal value raises no notice.
    /// </summary>
    public Biome CurrentSessionBiome { get => _biome; set { if (_biome == value) return; _biome = value; CallOnChanged(typeof(ISessionReferences), nameof(CurrentSessionBiome)); } }

    /// <summary>
    /// Compares by reference, so assigning the same object again is silent. The field is written
    /// before the notice goes out, so a listener that reads the property back gets the new value.
    /// Clearing to null counts as a change too.
    /// </summary>
    void Set<T>(ref T? field, T? value, string key) where T : class
    {
        if (ReferenceEquals(field, value)) return;
        field = value;
        CallOnChanged(typeof(ISessionReferences), key);
    }

    protected override void OnInitialize() { }
    protected override void OnDeinitialize() { }
}

/// <summary>A run that only starts and ends.</summary>
internal sealed class FakeSessionSystem : InjectedSystem, ISessionSystem
{
    public float Score => 0f;
    public float Growth => 0f;
    public int GrowthBand => 0;
    public float Health => 0f;
    public bool IsGameOver { get; private set; }
    public Dictionary<string, int> RewardSources { get; } = new();
    public Stat ScoreMultiplier { get; } = new(1f, -float.MaxValue, float.MaxValue);
    public float ScoreMultiplierCountdown { get; set; }
    /// <summary>
    /// Empty accessors satisfy the interface while dropping subscribers, so this event, like the
    /// other two written this way, never fires.
    /// </summary>
    public event Action<float, bool, object?>? OnScoreReceived { add { } remove { } }
    public event Action<float, object?>? OnGrowthReceived { add { } remove { } }
    public event Action? OnGameEnded;
    public event Action? OnGameStarted { add { } remove { } }

    /// <summary>
    /// The flag is set before the event, so handlers already see the run as over. Nothing guards
    /// against a second call, which would raise the event again.
    /// </summary>
    public void OnResultsScreenLoaded()
    {
        IsGameOver = true;
        OnGameEnded?.Invoke();
    }

    public float GetSessionDuration() => 0f;
    public void PauseSessionTimer() { }
    public void AddRewards(KillRewards rewards, object? source) { }
    protected override void OnInitialize() { }
    protected override void OnDeinitialize() { }
}
