using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet.Demo;

/// <summary>Makes the binding controller when a stand-alone screen opens without the game's boot (demonstration scenes).</summary>
[ExecutionOrder(-1000)]
public sealed class WeaveControllerBootstrap : MonoBehaviour
{
    protected override void Awake() => Initalisation.CreateWeaveController();
}
