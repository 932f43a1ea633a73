using Deepbite.Engine.InputSystem;

namespace Deepbite.Desktop.Demo;

/// <summary>
/// The engine test scene's fish, steered through an input action asset read from a JSON text asset
/// (map <see cref="actionMap"/> with the actions Move, Boost, Burst and Sound). Move swims it about the
/// view plane within <see cref="areaMin"/>..<see cref="areaMax"/>, turning to face the way it goes;
/// holding Boost raises the animator's "Speed" parameter (so the tail beats faster) and the swimming
/// speed; Burst emits bubbles and triggers "Bite"; Sound plays the audio source. It also receives the
/// controller's clip events. Help text sits at the bottom of the screen.
/// </summary>
public sealed class EngineTestFish : MonoBehaviour
{
    const string HelpMove = "WASD / arrows / left stick: swim      hold Space / (A): faster";
    const string HelpActions = "B / (X): bite with bubbles      N / (Y): sound";
    static readonly int s_speedId = Animator.StringToHash("Speed");
    static readonly int s_biteId = Animator.StringToHash("Bite");

    /// <summary>The input actions as JSON (see <see cref="InputActionJson"/>).</summary>
    public TextAsset? inputActions;

    /// <summary>The action map used.</summary>
    public string actionMap = "Fish";

    /// <summary>Swimming speed in units per second at the normal pace.</summary>
    public float swimSpeed = 3f;

    /// <summary>Pace while Boost is held (the "Speed" parameter and the speed multiple).</summary>
    public float boostPace = 2.5f;

    /// <summary>How fast the pace changes, per second.</summary>
    public float paceChangeRate = 6f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float turnRate = 360f;

    /// <summary>Nose-up or nose-down tilt at full vertical input, in degrees.</summary>
    public float maxPitch = 25f;

    /// <summary>Lower-left corner of the swimming area (world X, Y).</summary>
    public Vector2 areaMin = new(-9f, -9f);

    /// <summary>Upper-right corner of the swimming area (world X, Y).</summary>
    public Vector2 areaMax = new(9f, -1f);

    /// <summary>Bubbles emitted by Burst.</summary>
    public ParticleSystem? bubbles;

    /// <summary>Particles per burst.</summary>
    public int burstCount = 40;

    /// <summary>Played by Sound.</summary>
    public AudioSource? sound;

    InputActionAsset? _asset;
    InputAction? _move, _boost, _burst, _sound;
    Animator? _animator;
    float _pace = 1f;
    float _heading, _targetHeading, _pitch;

    /// <summary>The current pace (1 normal, <see cref="boostPace"/> boosted).</summary>
    public float pace => _pace;

    /// <summary>Swim strokes received from the swim clip's events.</summary>
    public int strokes { get; private set; }

    /// <summary>Attack frames received from the bite clip's events.</summary>
    public int attackFrames { get; private set; }

    /// <summary>The actions in use (null when the asset couldn't be read).</summary>
    public InputActionAsset? actions => _asset;

    protected internal override void Awake()
    {
        _animator = GetComponent<Animator>();
        _heading = _targetHeading = transform.eulerAngles.Y;
        if (inputActions is null)
        {
            Debug.LogError($"{name}: {nameof(EngineTestFish)} has no input actions to read.", this);
            return;
        }
        try
        {
            _asset = InputActionAsset.FromJson(inputActions.text);
            var map = _asset.FindActionMap(actionMap, throwIfNotFound: true)!;
            _move = map.FindAction("Move", true);
            _boost = map.FindAction("Boost", true);
            _burst = map.FindAction("Burst", true);
            _sound = map.FindAction("Sound", true);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            Debug.LogError($"{name}: the input actions '{inputActions.name}' can't be used: {e.Message}", this);
            _asset?.Dispose();
            _asset = null;
            _move = _boost = _burst = _sound = null;
        }
    }

    protected internal override void OnEnable() => _asset?.Enable();

    protected internal override void OnDisable() => _asset?.Disable();

    protected internal override void OnDestroy()
    {
        _asset?.Dispose();
        _asset = null;
    }

    protected internal override void Update()
    {
        if (_asset is null) return;
        float dt = Time.deltaTime;
        var move = _move!.ReadValue<Vector2>();
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);

        _pace = Mathf.MoveTowards(_pace, _boost!.IsPressed() ? boostPace : 1f, paceChangeRate * dt);
        _animator?.SetFloat(s_speedId, _pace);

        var pos = transform.position + new Vector3(move.X, move.Y, 0f) * (swimSpeed * _pace * dt);
        pos.X = Math.Clamp(pos.X, areaMin.X, areaMax.X);
        pos.Y = Math.Clamp(pos.Y, areaMin.Y, areaMax.Y);
        transform.position = pos;

        if (move.X > 0.1f) _targetHeading = 0f;
        else if (move.X < -0.1f) _targetHeading = 180f;
        _heading = Mathf.MoveTowardsAngle(_heading, _targetHeading, turnRate * dt);
        _pitch = Mathf.MoveTowards(_pitch, maxPitch * move.Y, maxPitch * 4f * dt);
        transform.rotation = Quat.Euler(0f, _heading, _pitch);

        if (_burst!.WasPressedThisFrame())
        {
            if (bubbles is not null && EngineObject.Exists(bubbles)) bubbles.Emit(burstCount);
            _animator?.SetTrigger(s_biteId);
        }
        if (_sound!.WasPressedThisFrame() && sound is not null && EngineObject.Exists(sound)) sound.Play();
    }

    protected internal override void LateUpdate()
    {
        var overlay = Runtime.Current.Overlay;
        overlay.DrawText(HelpMove, 16, 52, 18, new Color(0.9f, 0.97f, 1f, 0.9f));
        overlay.DrawText(HelpActions, 16, 28, 18, new Color(0.9f, 0.97f, 1f, 0.9f));
    }

    // Clip events of the fish controller.
    void OnAnimEvent(string what)
    {
        if (what == "SwimStroke") strokes++;
    }

    void OnAnimEventAttackFrame() => attackFrames++;
}
