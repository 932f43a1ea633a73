using BRASK.Common.Stats;
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.Eating;

/// <summary>A body that stays where it is put: enough of a movement body for slows and sneak tests.</summary>
internal sealed class StillBody : Machine
{
    protected override void UpdateMovement() { }
}

/// <summary>Counts the required-rank texts a creature asked for.</summary>
internal sealed class RankTextProbe : MonoBehaviour, IEdibleRankTextEventTrigger
{
    public readonly List<int> Shown = new();
    public void ShowRequiredEdibleRank(int requiredRank) => Shown.Add(requiredRank);
}

/// <summary>A run that records the rewards it is given.</summary>
internal sealed class RecordingSession : InjectedSystem, ISessionSystem
{
    public readonly List<(KillRewards rewards, object? source)> Added = new();
    public float Score => 0f;
    public float Growth => 0f;
    public int GrowthBand => 0;
    public float Health => 0f;
    public bool IsGameOver => false;
    public Dictionary<string, int> RewardSources { get; } = new();
    public Stat ScoreMultiplier { get; } = new(1f, -float.MaxValue, float.MaxValue);
    public float ScoreMultiplierCountdown { get; set; }
    public event Action<float, bool, object?>? OnScoreReceived { add { } remove { } }
    public event Action<float, object?>? OnGrowthReceived { add { } remove { } }
    public event Action? OnGameEnded { add { } remove { } }
    public event Action? OnGameStarted { add { } remove { } }
    public void OnResultsScreenLoaded() { }
    public float GetSessionDuration() => 0f;
    public void PauseSessionTimer() { }
    public void AddRewards(KillRewards rewards, object? source) => Added.Add((rewards, source));
    protected override void OnInitialize() { }
    protected override void OnDeinitialize() { }
}

/// <summary>The shipped shark at the origin of a straight path facing +X, and test prey built around it.</summary>
internal sealed class EatingFixture : IDisposable
{
    public readonly SwimHost H = new();
    public GameObject Shark { get; private set; } = null!;
    public PlayerAttackControl Attack { get; private set; } = null!;
    public Killable SharkHealth { get; private set; } = null!;
    public Eater Eater { get; private set; } = null!;

    public const float Depth = -6f;

    /// <summary>World x of the shark's mouth (the template's mouth point).</summary>
    public float MouthX => Eater.MouthPoint.position.X;

    public EatingFixture SpawnShark()
    {
        Shark = SwimHost.Spawn(SwimHost.SharkTemplate, new Vector3(0, Depth, 0), SwimHost.Path(Depth));
        // These checks count the shark's health exactly; its hunger would take some of it every frame.
        if (Shark.GetComponent<HealthDrain>() is { } hunger) hunger.enabled = false;
        Attack = Shark.GetComponent<PlayerAttackControl>()!;
        SharkHealth = Shark.GetComponent<Killable>()!;
        Eater = Shark.GetComponent<Eater>()!;
        return this;
    }

    /// <summary>
    /// A creature on the "Enemy" layer with a sphere collider, health and an edible: <paramref name="grabbable"/>
    /// adds a fish grab controller and a body grab point; <paramref name="body"/> a still movement body.
    /// </summary>
    public static Edible Prey(Vector3 position, Edible.BiteReaction reaction, float hp = 10f, int rank = 0, float radius = 0.3f,
        bool grabbable = false, bool body = false, KillRewards? rewards = null, bool rankText = false)
    {
        var go = new GameObject("Prey") { layer = GameInfo.LayerIndexEnemy };
        go.transform.position = position;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.isKinematic = true;
        go.AddComponent<SphereCollider>().radius = radius;
        var health = go.AddComponent<Killable>();
        health.maxHealth.SetBaseValue(hp);
        health.ResetComponent();
        // As a creature's death state does: the corpse leaves the physics, so searches no longer find it.
        health.OnDeath.AddListener(_ => Util.DisableCollidersInChildren(go));
        if (body) go.AddComponent<StillBody>();
        if (grabbable)
        {
            go.AddComponent<GrabControllerFish>();
            var point = new GameObject("GrabPoint");
            point.transform.SetParent(go.transform, false);
            point.AddComponent<GrabPoint>().grabPointType = GrabPointType.Body;
        }
        if (rewards is { } r) go.AddComponent<KillRewarder>().killRewards = r;
        if (rankText) go.AddComponent<RankTextProbe>();
        var edible = go.AddComponent<Edible>();
        edible.ConfiguredBiteReaction = reaction;
        edible.Rank = rank;
        return edible;
    }

    public void Dispose() => H.Dispose();
}
