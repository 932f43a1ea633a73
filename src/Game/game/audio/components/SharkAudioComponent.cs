namespace BRASK.SKR.Audio
{
    /// <summary>
    /// The player's shark sounds, all 3D on the shark: the swim or beached loop while steering, the
    /// hunger loop at low health, the chomp on a kill (with a water gulp in the water), the death cry,
    /// damage sounds at most every <see cref="TakingDamageTimer"/> seconds, and the grab attack's start
    /// and loop. The other keys are published for the splash effect.
    /// </summary>
    public sealed class SharkAudioComponent : EntityAudioComponent, ISharkAudioComponent
    {
        /// <summary>Seconds of game time between two damage sounds.</summary>
        public const float TakingDamageTimer = 1.2f;

        /// <summary>Seconds after the attack start sound at which the attack loop starts, on the DSP clock.</summary>
        public const double AttackLoopDelay = 0.15;

        [Stored] string swim = "";
        [Stored] string beached = "";
        [Stored] string hungry = "";
        [Stored] string death = "";
        [Stored] string chomp_light = "";
        [Stored] string chomp_med = "";
        [Stored] string chomp_heavy = "";
        [Stored] string eatwater_light = "";
        [Stored] string eatwater_med = "";
        [Stored] string eatwater_heavy = "";
        [Stored] string exitwater_light = "";
        [Stored] string exitwater_med = "";
        [Stored] string exitwater_heavy = "";
        [Stored] string enterwater_light = "";
        [Stored] string enterwater_med = "";
        [Stored] string enterwater_heavy = "";
        [Stored] string attack_trigger = "";
        [Stored] string attack_loop = "";
        [Stored] string takingdamage_light = "";
        [Stored] string takingdamage_medium = "";
        [Stored] string takingdamage_heavy = "";

        /// <summary>Health fraction at or below which the hunger loop plays.</summary>
        [Stored] float hungryHealthThreshold;

        GroundedController? groundController;
        Killable? killable;
        Eater? eater;
        Machine? sharkMachine;
        PlayerAttackControl? attackControl;
        PlayerAttackControlGrabState? m_grabState;
        bool isPlayingMovementLoop;
        bool isPlayingHungryLoop;
        float lastTriggeredTimer;

        Action<GroundedState>? m_onGround;
        Action<Killable>? m_onHealth;
        Action<GameObject?>? m_onDeath;
        Action<GameObject>? m_onKill;
        Action<OnDamageEventData>? m_onDamaged;
        Action? m_onLargeAttack;
        Action? m_onGrabFinished;
        bool m_subscribed;

        public string Swim => swim;
        public string SwimBeached => beached;
        public string Hungry => hungry;
        public string Death => death;
        public string EatWaterLight => eatwater_light;
        public string EatWaterMed => eatwater_med;
        public string EatWaterHeavy => eatwater_heavy;
        public string ExitWaterLight => exitwater_light;
        public string ExitWaterMed => exitwater_med;
        public string ExitWaterHeavy => exitwater_heavy;
        public string ChompLight => chomp_light;
        public string ChompMed => chomp_med;
        public string ChompHeavy => chomp_heavy;
        public string EnterWaterLight => enterwater_light;
        public string EnterWaterMed => enterwater_med;
        public string EnterWaterHeavy => enterwater_heavy;
        public string AttackTrigger => attack_trigger;
        public string AttackLoop => attack_loop;
        public string TakingDamageLight => takingdamage_light;
        public string TakingDamageMed => takingdamage_medium;
        public string TakingDamageHeavy => takingdamage_heavy;

        /// <summary>Health fraction at or below which the hunger loop plays.</summary>
        public float HungryHealthThreshold { get => hungryHealthThreshold; set => hungryHealthThreshold = value; }

        /// <summary>True while a swim or beached loop was started and not stopped.</summary>
        public bool IsPlayingMovementLoop => isPlayingMovementLoop;

        /// <summary>True while the hunger loop was started and not stopped.</summary>
        public bool IsPlayingHungryLoop => isPlayingHungryLoop;

        protected override void SetUp()
        {
            base.SetUp();
            sharkMachine = GetComponent<Machine>();
            groundController = GetComponent<GroundedController>();
            killable = GetComponent<Killable>();
            eater = GetComponent<Eater>();
            attackControl = GetComponent<PlayerAttackControl>();
        }

        protected override void Start()
        {
            m_onGround ??= OnGroundStateChangedEventHandler;
            m_onHealth ??= OnHealthChangedEventHandler;
            m_onDeath ??= OnDeathEventHandler;
            m_onKill ??= OnKillEventHandler;
            m_onDamaged ??= OnDamaged;
            m_onLargeAttack ??= OnLargeAttackStarted;
            m_onGrabFinished ??= OnGrabFinished;
            groundController?.OnGroundedStateChanged.AddListener(m_onGround);
            if (killable is not null)
            {
                killable.OnHealthChange.AddListener(m_onHealth);
                killable.OnDeath.AddListener(m_onDeath);
                // The damage sound follows every hit; content need not wire it.
                killable.OnDamaged.AddListener(m_onDamaged);
            }
            eater?.OnKillEvent.AddListener(m_onKill);
            // The grab state exists once the attack control has woken up (before any Start).
            m_grabState = attackControl?.GrabState;
            if (m_grabState is not null)
            {
                m_grabState.OnLargeAttackStarted.AddListener(m_onLargeAttack);
                m_grabState.OnGrabFinished.AddListener(m_onGrabFinished);
            }
            m_subscribed = true;
        }

        protected override void OnDestroy()
        {
            if (!m_subscribed) return;
            m_subscribed = false;
            groundController?.OnGroundedStateChanged.RemoveListener(m_onGround!);
            if (killable is not null)
            {
                killable.OnHealthChange.RemoveListener(m_onHealth!);
                killable.OnDeath.RemoveListener(m_onDeath!);
                killable.OnDamaged.RemoveListener(m_onDamaged!);
            }
            eater?.OnKillEvent.RemoveListener(m_onKill!);
            if (m_grabState is not null)
            {
                m_grabState.OnLargeAttackStarted.RemoveListener(m_onLargeAttack!);
                m_grabState.OnGrabFinished.RemoveListener(m_onGrabFinished!);
                m_grabState = null;
            }
        }

        // Without a ground sensor the shark counts as swimming.
        GroundedState GroundState => groundController is not null ? groundController.State : GroundedState.InWater;

        protected override void LateUpdate()
        {
            Vector2 d = sharkMachine is not null ? sharkMachine.InputDirection : Vector2.Zero;
            if (d.LengthSquared() > 0f)
            {
                var state = GroundState;
                if (state == GroundedState.InAir)
                {
                    isPlayingMovementLoop = false;
                    return;
                }
                if (isPlayingMovementLoop) return;
                PlaySfx3D(state == GroundedState.InWater ? swim : beached, 0f);
                isPlayingMovementLoop = true;
                return;
            }
            // Without a marked loop nothing of the shark's movement plays (the loops were stopped when the
            // mark was cleared), so the stop is skipped rather than sweeping the sound manager every idle frame.
            if (!isPlayingMovementLoop) return;
            StopSfx(swim, 0.1f);
            StopSfx(beached, 0.1f);
            isPlayingMovementLoop = false;
        }

        /// <summary>Ends the loop that no longer fits the new ground state.</summary>
        public void OnGroundStateChangedEventHandler(GroundedState state)
        {
            switch (state)
            {
                case GroundedState.OnGround:
                    StopSfx(swim, 0.1f);
                    break;
                case GroundedState.InWater:
                    StopSfx(beached, 0.1f);
                    break;
                case GroundedState.InAir:
                    StopSfx(swim, 0.1f);
                    StopSfx(beached, 0.1f);
                    break;
            }
        }

        /// <summary>Starts the hunger loop at or below the threshold and stops it above.</summary>
        public void OnHealthChangedEventHandler(Killable health)
        {
            if (killable is null) return;
            float fraction = killable.HealthPercentage;
            if (fraction <= hungryHealthThreshold)
            {
                if (isPlayingHungryLoop) return;
                PlaySfx3D(hungry, 0f);
                isPlayingHungryLoop = true;
            }
            else if (isPlayingHungryLoop)
            {
                StopSfx(hungry, 0f);
                isPlayingHungryLoop = false;
            }
        }

        /// <summary>The shark's eater killed something.</summary>
        public void OnKillEventHandler(GameObject victim)
        {
            PlaySfx3D(chomp_med, 0f);
            if (GroundState == GroundedState.InWater) PlaySfx3D(eatwater_med, 0f);
        }

        /// <summary>Ends the loops and plays the death sound; the loop marks stay as they are.</summary>
        public void OnDeathEventHandler(GameObject? killer)
        {
            if (isPlayingHungryLoop) StopSfx(hungry, 0f);
            if (isPlayingMovementLoop)
            {
                StopSfx(swim, 0f);
                StopSfx(beached, 0f);
            }
            PlaySfx3D(death, 0f);
        }

        /// <summary>A hit plays the damage sound unless one played less than <see cref="TakingDamageTimer"/> seconds ago.</summary>
        public void OnDamaged(OnDamageEventData data)
        {
            float now = Time.time;
            if (now - lastTriggeredTimer < TakingDamageTimer) return;
            lastTriggeredTimer = now;
            PlaySfx3D(takingdamage_medium, 0f);
        }

        /// <summary>The grab's large attack: the attack sound at once, its loop <see cref="AttackLoopDelay"/> later on the DSP clock.</summary>
        public void OnLargeAttackStarted()
        {
            PlaySfx3D(attack_trigger, 0f);
            PlaySfx3D(attack_loop, (float)(AudioSettings.dspTime + AttackLoopDelay));
        }

        /// <summary>The grab ended: the attack loop stops at once.</summary>
        public void OnGrabFinished() => StopSfx(attack_loop, 0f);
    }
}
