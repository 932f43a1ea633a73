using AISM;
using BRASK.Common.Settings;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.AI;

/// <summary>
/// A headless level for the creature AI: the shipped settings loaded, run references registered, a straight
/// path at y = -6, the shipped fish templates spawned as a spawner does (placed, recorded as home, handed to
/// the AI) and sharks that stand still where they are put.
/// </summary>
internal sealed class FishWorld : IDisposable
{
    public const string Sardine = "Templates/Fish/Sardine";
    public const string Barracuda = "Templates/Fish/Barracuda";
    public const float Depth = -6f;

    public SwimHost H { get; } = new();
    public FakeSessionReferences Refs { get; } = new();
    public Spline Path { get; }
    readonly SettingsDatabase _db;

    public FishWorld()
    {
        _db = new SettingsDatabase();
        _db.Load();
        DependencyInjector.instance.RegisterInterfaces(Refs);
        Path = SwimHost.Path(Depth);
    }

    /// <summary>A creature copied, placed at <paramref name="at"/>, recorded as spawned there and handed to the AI.</summary>
    public GameObject Fish(string template, Vector3 at)
    {
        var go = SwimHost.Spawn(template, at, Path);
        Respawn(go, at);
        return go;
    }

    /// <summary>What a spawner does with a pooled copy: new place, spawn record reset, AI control again.</summary>
    public void Respawn(GameObject fish, Vector3 at)
    {
        var so = fish.GetComponent<SpawnedObject>()!;
        so.ClearSpawnState();
        Place(fish, at);
        fish.GetComponent<SplineProjector>()?.ProjectNow();
        so.OnSpawned();
        fish.GetComponent<ControlManager>()!.SetAIControl();
    }

    /// <summary>
    /// A still shark (kinematic, its automatic attacks off, not sneaking) at <paramref name="at"/>: the fish react
    /// to it without being eaten.
    /// </summary>
    public Machine Shark(Vector3 at)
    {
        var go = SwimHost.Spawn(SwimHost.SharkTemplate, at, Path);
        var body = go.GetComponent<Machine>()!;
        body.Rigidbody!.isKinematic = true;
        body.SetSneakAngle(180f);
        foreach (var b in go.GetComponents<Behaviour>())
            if (b.GetType().Name == "PlayerAttackControl") b.enabled = false;
        return body;
    }

    public static void Place(GameObject go, Vector3 at)
    {
        go.transform.position = at;
        if (go.GetComponent<Rigidbody>() is { } rb)
        {
            rb.position = at;
            rb.velocity = Vector3.Zero;
        }
    }

    public static StateMachineController Controller(GameObject fish) => fish.GetComponent<StateMachineController>()!;

    public static string StateOf(GameObject fish) => Controller(fish).GetCurrentStateName();

    public static T Component<T>(GameObject fish, string state) where T : class =>
        Controller(fish).StateMachineInstance!.States.First(s => s.name == state).GetComponent<T>()!;

    public void Dispose()
    {
        H.Dispose();
        if (ReferenceEquals(SettingsPickerSettingsDatabaseAccess<BaseSettingAsset>.SettingsDatabase, _db))
            SettingsPickerSettingsDatabaseAccess<BaseSettingAsset>.SettingsDatabase = null;
    }
}
