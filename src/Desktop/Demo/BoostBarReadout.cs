using Deepbite.Engine.UI;

namespace Deepbite.Desktop.Demo;

/// <summary>
/// Shows the player's boost meter on a filled image in test scenes that have no HUD yet:
/// finds the first boost controller in the loaded scenes and mirrors current / maximum.
/// </summary>
public sealed class BoostBarReadout : MonoBehaviour
{
    /// <summary>The filled image that shows the meter.</summary>
    public Image? fill;

    BoostController? _boost;

    protected internal override void LateUpdate()
    {
        if (fill is null) return;
        if (!Exists(_boost)) _boost = FindFirstObjectOfType<BoostController>();
        if (_boost is null) return;
        float max = _boost.MaxBoost;
        float amount = max > 0f ? Math.Clamp(_boost.CurrentBoost / max, 0f, 1f) : 0f;
        if (MathF.Abs(fill.fillAmount - amount) > 0.0005f) fill.fillAmount = amount;
    }
}
