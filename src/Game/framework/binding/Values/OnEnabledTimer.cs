namespace Brask.Lattice.Weave;

/// <summary>The binding library's timer component; bound members may take one as their parameter.</summary>
public class OnEnabledTimer : MonoBehaviour
{
}
