using BRASK.Common.Stats;

namespace BRASK.SKR.SharkStats
{
    /// <summary>
    /// Gathers the player's shark's tunable stats under one roof. Each field is the very <see cref="Stat"/> object of
    /// the component that uses it (bound when this component is created), so a change through either is the same
    /// change. <see cref="CalculateStats"/> sets the base values from the shark's settings and the global stats.
    /// </summary>
    public sealed partial class SharkStats : MonoBehaviour, IUpgradableSharkStats
    {
        /// <summary>Hunger-resist mapping: 12 at 0, about 6.51 at 700, 0 at 1920; it is the hunger drain factor.</summary>
        public static float HungerResistFormula(float v) => MathF.Sqrt(v + 500f) / -2.236068f + 22f;

        [NonStored] Stat hp = new(100f, 0f, float.MaxValue);
        [NonStored] Stat speed = new(4f, 0f, float.MaxValue);
        [NonStored] Stat damage = new(10f, 0f, float.MaxValue);
        [NonStored] Stat boostBar = new(100f, 0f, float.MaxValue);
        [NonStored] Stat boostRestore = new(10f, 0f, float.MaxValue);
        [NonStored] Stat weight = new(0f, -float.MaxValue, float.MaxValue);
        [NonStored] Stat hungerResist = new(700f, -float.MaxValue, float.MaxValue);
        [NonStored] Stat boostPower = new(1.5f, 0f, float.MaxValue);
        [NonStored] Stat boostDrain = new(30f, 0f, float.MaxValue);
        [NonStored] Stat minBoostCapacity = new(0f, 0f, float.MaxValue);
        [NonStored] Stat grabDuration = new(1f, 0f, float.MaxValue);
        [NonStored] Stat killRadius = new(1f, 0f, float.MaxValue);

        Rigidbody? m_rigidbody;
        MachineFish? m_fish;
        readonly Action<Stat> m_onWeightChanged;
        bool m_bound;

        public SharkStats() => m_onWeightChanged = OnWeightChanged;

        public Stat Hp => hp;
        public Stat Speed => speed;
        public Stat Damage => damage;
        public Stat BoostBar => boostBar;
        public Stat BoostRestore => boostRestore;
        public Stat Weight => weight;
        public Stat HungerResist => hungerResist;
        public Stat BoostPower => boostPower;
        public Stat BoostDrain => boostDrain;
        public Stat MinBoostCapacity => minBoostCapacity;
        public Stat GrabDuration => grabDuration;
        public Stat EatRadius => killRadius;

        protected override void Awake() => Bind();

        protected override void OnDestroy()
        {
            weight.OnChanged -= m_onWeightChanged;
        }

        /// <summary>Takes the stat objects of the shark's components; stats without a component keep an object of their own.</summary>
        public void Bind()
        {
            if (m_bound) return;
            m_bound = true;
            var go = gameObject;
            if (go.GetComponent<Machine>() is { } machine) speed = machine.movementSpeed;
            m_fish = go.GetComponent<MachineFish>();
            if (go.GetComponent<BoostController>() is { } boost)
            {
                boostBar = boost.maxBoost;
                boostRestore = boost.boostRegenRate;
            }
            if (go.GetComponent<ClassicBoost>() is { } classic)
            {
                boostPower = classic.boostSpeedMultiplier;
                boostDrain = classic.boostDrain;
                minBoostCapacity = classic.minBoostCapacity;
            }
            BindCombat(go);
            m_rigidbody = go.GetComponent<Rigidbody>();
            weight.OnChanged += m_onWeightChanged;
        }

        /// <summary>Binds the stats of the health and attack components.</summary>
        partial void BindCombat(GameObject go);

        /// <summary>Applies the fixed values of the attack control.</summary>
        partial void ApplyAttackSettings(GlobalSharkStats global);

        public Stat GetStat(UpgradableSharkStat stat) => stat switch
        {
            UpgradableSharkStat.Hp => hp,
            UpgradableSharkStat.Speed => speed,
            UpgradableSharkStat.Damage => damage,
            UpgradableSharkStat.BoostBar => boostBar,
            UpgradableSharkStat.BoostRestore => boostRestore,
            _ => throw new ArgumentException(string.Format("Can't find {0} for {1}.", "Stat", stat)),
        };

        /// <summary>Base values from the shark's setting and the global stats, the hunger-resist formula and the fixed body and attack values.</summary>
        public void CalculateStats(SharkSetting setting, GlobalSharkStats global)
        {
            ArgumentNullException.ThrowIfNull(setting);
            ArgumentNullException.ThrowIfNull(global);
            Bind();
            hp.SetBaseValue(setting.hp);
            speed.SetBaseValue(setting.movementSpeed);
            damage.SetBaseValue(setting.damage);
            boostBar.SetBaseValue(setting.boostBar);
            boostRestore.SetBaseValue(setting.boostRestore);
            weight.SetBaseValue(setting.weight);
            hungerResist.SetBaseValue(setting.hungerResist);
            boostPower.SetBaseValue(setting.boostPower);
            boostDrain.SetBaseValue(global.boostDrain);
            minBoostCapacity.SetBaseValue(global.minBoostCapacity);
            hungerResist.SetFormula(HungerResistFormula);
            if (m_fish is not null)
            {
                m_fish.InWaterDrag = setting.inWaterDrag;
                m_fish.FallingFlying = global.fallingFlying;
                m_fish.Beached = global.beached;
            }
            ApplyAttackSettings(global);
        }

        void OnWeightChanged(Stat stat)
        {
            if (m_rigidbody is not null) m_rigidbody.mass = stat.Value;
        }
    }
}
