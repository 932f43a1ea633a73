using System.Runtime.CompilerServices;
using Deepbite.Engine.Tests.Core;

namespace Deepbite.Engine.Tests.Animation;

/// <summary>Hosts on a 1/32 s clock (exact in binary) and small controller builders.</summary>
internal static class Anim
{
    public const float Step = 1f / 32f;

    public static TestHost Host() => new(o => o.HeadlessStep = Step);

    /// <summary>An animator on a new object playing the controller read from <paramref name="json"/>.</summary>
    public static Animator Make(string json, string name = "Fish")
    {
        var go = new GameObject(name);
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = AnimatorController.FromJson(json);
        return a;
    }

    public static int H(string s) => Animator.StringToHash(s);

    public static string RepoFile(string relative, [CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", relative));

    /// <summary>
    /// One layer "Base Layer" with a looping 1 s "Swim" (default), a 0.5 s one-shot "Bite" that returns to
    /// Swim at exit time 1, and a 2 s one-shot "Hold" without transitions; parameters Speed, Bite, Go, Count.
    /// </summary>
    public const string Basic = """
    {
      "parameters": [
        {"name": "Speed", "type": "Float", "default": 1},
        {"name": "Bite", "type": "Trigger"},
        {"name": "Go", "type": "Bool"},
        {"name": "Count", "type": "Int"}
      ],
      "layers": [{
        "name": "Base Layer",
        "defaultState": "Swim",
        "states": [
          {"name": "Swim", "tag": "Moving", "speedParameter": "Speed",
           "clip": {"name": "swim", "length": 1, "loop": true},
           "transitions": [{"destination": "Bite", "conditions": [{"mode": "If", "parameter": "Bite"}]}]},
          {"name": "Bite", "clip": {"name": "bite", "length": 0.5},
           "transitions": [{"destination": "Swim", "exitTime": 1}]},
          {"name": "Hold", "clip": {"name": "hold", "length": 2}}
        ]
      }]
    }
    """;
}

/// <summary>Records clip events it receives.</summary>
internal sealed class EventLog : MonoBehaviour
{
    public readonly List<string> Calls = new();

    void OnStroke(int n) => Calls.Add($"stroke:{n}@{Time.time:0.###}");
    void OnHalf(string s) => Calls.Add($"half:{s}@{Time.time:0.###}");
    void OnBiteFrame() => Calls.Add($"bite@{Time.time:0.###}");
}

/// <summary>Takes root motion and sums it.</summary>
internal sealed class MoveTaker : MonoBehaviour, IAnimatorMoveHandler
{
    public Vector3 Sum;

    public void OnAnimatorMove() => Sum += GetComponent<Animator>()!.deltaPosition;
}

/// <summary>Writes every enter/exit it receives into a shared journal.</summary>
internal sealed class JournalBehaviour : StateMachineBehaviour
{
    public string label = "";
    public List<string>? Journal;
    public int Updates;

    static string Short(AnimatorStateInfo i) =>
        i.IsName("A") ? "A" : i.IsName("Idle") ? "Idle" : "?";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Journal?.Add($"{label}.enter {Short(stateInfo)}");
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Journal?.Add($"{label}.exit {Short(stateInfo)}");
    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash) => Journal?.Add($"{label}.machineEnter");
    public override void OnStateMachineExit(Animator animator, int stateMachinePathHash) => Journal?.Add($"{label}.machineExit");
}

/// <summary>Counts clip events without allocating.</summary>
internal sealed class EventCounter : MonoBehaviour
{
    public int Strokes, Halves;

    void OnStroke(int n) => Strokes += n;
    void OnHalf(string s) => Halves++;
}
