/// <summary>Marks the scene object under which the player's shark and every object taken from a pool live.</summary>
[DisallowMultipleComponent]
public sealed class GameplayParent : MonoBehaviour
{
}
