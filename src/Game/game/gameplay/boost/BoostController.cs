using BRASK.Common.Stats;

/// <summary>
/// The boost meter: a value between 0 and <see cref="MaxBoost"/> that refills while the boost button is not
/// held, is drained while boosting, can be topped up by a kill's boost reward, is filled and kept from
/// draining during a rush and is refilled on a revive. Every run starts full.
/// </summary>
[DisallowMultipleComponent]
public sealed class BoostController : MonoBehaviour, IBoostData, IRushReaction
{
    /// <summary>The meter's capacity.</summary>
    public Stat maxBoost = new(100f, 0f, float.MaxValue);

    /// <summary>Meter units regained per second.</summary>
    public Stat boostRegenRate = new(10f, 0f, float.MaxValue);

    /// <summary>The meter's value holder; a plain holder is made when none is given.</summary>
    [NonStored] public IFloatValue? currentBoost;

    bool shouldDrainBoost;

    /// <summary>The meter's value.</summary>
    public float CurrentBoost => currentBoost?.Value ?? 0f;

    /// <summary>The capacity's final value.</summary>
    public float MaxBoost => maxBoost.Value;

    /// <summary>The refill rate's final value.</summary>
    public float BoostRegen => boostRegenRate.Value;

    /// <summary>The capacity stat.</summary>
    public Stat MaxBoostStat => maxBoost;

    /// <summary>The refill stat.</summary>
    public Stat BoostRegenStat => boostRegenRate;

    /// <summary>True from a boost press made outside the air until the next release; stops the refill.</summary>
    public bool IsBoosting { get; set; }

    /// <summary>Whether <see cref="DrainBoost"/> may lower the meter.</summary>
    public bool ShouldDrainBoost => shouldDrainBoost;

    protected override void Awake()
    {
        currentBoost ??= new ProdFloat();
        currentBoost.Init(MaxBoost);
    }

    protected override void Start()
    {
        currentBoost!.Init(MaxBoost);
        shouldDrainBoost = true;
    }

    /// <summary>Refills while <see cref="IsBoosting"/> is false.</summary>
    protected override void Update()
    {
        if (!IsBoosting) AwardBoost(BoostRegen * Time.deltaTime);
    }

    /// <summary>Adds to the meter, never above <see cref="MaxBoost"/>.</summary>
    public void AwardBoost(float amount)
    {
        if (currentBoost is null) return;
        currentBoost.Value = MathF.Min(currentBoost.Value + amount, MaxBoost);
    }

    /// <summary>Takes from the meter, never below 0; nothing while draining is off.</summary>
    public void DrainBoost(float amount)
    {
        if (!shouldDrainBoost || currentBoost is null) return;
        currentBoost.Value = MathF.Max(currentBoost.Value - amount, 0f);
    }

    /// <summary>Takes a percentage of the capacity, whether or not draining is on.</summary>
    public void DrainBoostPercent(float percent)
    {
        if (currentBoost is null) return;
        currentBoost.Value = MathF.Max(currentBoost.Value - percent / 100f * MaxBoost, 0f);
    }

    /// <summary>Lets <see cref="DrainBoost"/> lower the meter.</summary>
    public void StartBoostDrain() => shouldDrainBoost = true;

    /// <summary>Keeps <see cref="DrainBoost"/> from lowering the meter.</summary>
    public void StopBoostDrain() => shouldDrainBoost = false;

    /// <summary>Adds a kill's boost reward.</summary>
    public void OnKillRewarded(KillRewards killRewards) => AwardBoost(killRewards.boost);

    /// <summary>Draining stops and the meter fills for the rush.</summary>
    public void OnRushStarted()
    {
        shouldDrainBoost = false;
        AwardBoost(MaxBoost);
    }

    /// <summary>Draining resumes.</summary>
    public void OnRushEnded() => shouldDrainBoost = true;

    /// <summary>The meter ends full (connected to the revive).</summary>
    public void OnResurrect()
    {
        currentBoost ??= new ProdFloat();
        currentBoost.Init(MaxBoost);
        AwardBoost(MaxBoost);
    }
}
