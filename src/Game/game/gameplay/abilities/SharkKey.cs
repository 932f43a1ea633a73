/// <summary>Carries a shark's data key on its object template.</summary>
public sealed class SharkKey : MonoBehaviour
{
    public string SharkDataKey = "";

    public string sharkDataKey => SharkDataKey;
}
