using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

/// <summary>
/// Dresses the HUD's boost button for the rush while enabled: rush sprites and a glow that runs only while the boost
/// button is not held. Disabling it restores the normal boost sprites and stops the glow at its rest scale.
/// </summary>
public sealed class RushButtonChanger : MonoBehaviour
{
    public Sprite? boostButton;
    public Sprite? boostButtonPressed;
    public Sprite? rushBoostButton;
    public Sprite? rushBoostButtonPressed;
    public UITweenScale? rushButtonTween;

    Button? button;
    VirtualController? controller;
    Action<bool>? m_toggleGlow;

    protected override void Awake()
    {
        button = GetComponentInParent<Button>();
        if (DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) is ISessionReferences refs && refs.Player is { } player)
            controller = player.GetComponent<VirtualController>();
        m_toggleGlow = ToggleGlowUI;
    }

    protected override void OnEnable()
    {
        if (controller is not null) controller.OnBoostInputChanged += m_toggleGlow;
        ChangeButtonImage(rushBoostButton, rushBoostButtonPressed);
        ToggleGlowUI(controller?.LastBoostInput ?? false);
    }

    protected override void OnDisable()
    {
        if (controller is not null) controller.OnBoostInputChanged -= m_toggleGlow;
        ChangeButtonImage(boostButton, boostButtonPressed);
        if (rushButtonTween is not null)
        {
            rushButtonTween.enabled = false;
            rushButtonTween.transform.localScale = Vector3.One;
        }
    }

    /// <summary>The button shows <paramref name="normal"/> and, held down, <paramref name="pressed"/>; no other state sprite.</summary>
    public void ChangeButtonImage(Sprite? normal, Sprite? pressed)
    {
        if (button is null) return;
        if (button.image is { } image) image.sprite = normal;
        button.spriteState = new SpriteState { pressedSprite = pressed };
    }

    /// <summary>The glow runs exactly while the boost is not held.</summary>
    public void ToggleGlowUI(bool boostPressed)
    {
        if (rushButtonTween is not null) rushButtonTween.enabled = !boostPressed;
    }
}
