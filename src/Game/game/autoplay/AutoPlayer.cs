using Brask.Lattice.Weave;
using BRASK.SKR.SaveMe;
using Deepbite.Engine.UI;

/// <summary>What the scripted player is doing.</summary>
public enum AutoPlayPhase
{
    /// <summary>Waiting for a screen it knows.</summary>
    Waiting,
    /// <summary>Answering the consent popup.</summary>
    Consent,
    /// <summary>Pressed Play on the title screen.</summary>
    Title,
    /// <summary>Steering the shark toward fish it can eat.</summary>
    Hunting,
    /// <summary>Letting go of the stick so the shark starves.</summary>
    Starving,
    /// <summary>The revive offer is open; it is declined by letting it run out.</summary>
    ReviveOffer,
    /// <summary>Watching the results before pressing Continue.</summary>
    Results,
    /// <summary>Back in the menu after a run.</summary>
    Menu,
    /// <summary>Looking at the trophy road.</summary>
    TrophyRoad,
    /// <summary>Done: the road was played once.</summary>
    Finished,
}

/// <summary>
/// A scripted player for smoke runs and end-to-end checks. It works the game the way a player does: it sets the
/// consent popup's age slider and clicks its buttons, clicks Play, holds the virtual gamepad's left stick toward the
/// nearest fish the shark can eat (and lets go of it after <see cref="mealsBeforeStarving"/> meals, so the shark
/// starves), lets the revive offer run out, clicks Continue on the results and visits the trophy road from the menu.
/// Buttons are clicked through the UI event path (a pointer click), so a button that is switched off, not
/// interactable or under a popup that blocks input can't be pressed.
/// </summary>
public sealed class AutoPlayer : MonoBehaviour
{
    /// <summary>Name of the object <see cref="Launch"/> creates.</summary>
    public const string ObjectName = "AutoPlayer";

    const string StickPath = "<Gamepad>/leftStick";
    const string BoostPath = "<Gamepad>/buttonSouth";
    const int MaxCandidates = 64;

    /// <summary>Age given on the consent popup's age gate.</summary>
    public int age = 30;

    /// <summary>Meals eaten before the stick is let go so the shark starves; below 0 it hunts until it dies.</summary>
    public int mealsBeforeStarving = 3;

    /// <summary>How far around the shark fish are looked for.</summary>
    public float searchRadius = 45f;

    /// <summary>Seconds between looks at the screens.</summary>
    public float screenCheckInterval = 0.2f;

    /// <summary>Seconds the results are watched before Continue is pressed: the trophy bar replay (5 s) plays out.</summary>
    public float resultsWatchTime = 6f;

    /// <summary>Seconds the trophy road is looked at before going back to the menu.</summary>
    public float trophyRoadWatchTime = 1.5f;

    /// <summary>Visit the trophy road from the menu after a run.</summary>
    public bool visitTrophyRoad = true;

    /// <summary>Hold boost while a meal is this close (0: never boost).</summary>
    public float boostDistance = 6f;

    readonly Collider[] m_candidates = new Collider[MaxCandidates];
    readonly List<Button> m_buttons = new(64);
    readonly List<Slider> m_sliders = new(8);
    readonly Action<float, bool, object?> m_onScore;
    ISessionSystem? m_session;
    float m_screenTimer, m_phaseTime;
    bool m_boosting;
    Vector2 m_stick;
    int m_enemyMask;

    public AutoPlayer() => m_onScore = OnScoreReceived;

    /// <summary>The current phase.</summary>
    public AutoPlayPhase Phase { get; private set; } = AutoPlayPhase.Waiting;

    /// <summary>Meals eaten in the current (or last) run.</summary>
    public int MealsEaten { get; private set; }

    /// <summary>Runs that reached the results screen.</summary>
    public int RunsFinished { get; private set; }

    /// <summary>Clicks made, in order: "scene/button".</summary>
    public List<string> Clicks { get; } = new();

    /// <summary>The fish being chased, if any.</summary>
    public Edible? Target { get; private set; }

    /// <summary>Creates the scripted player on an object that lives across scene loads.</summary>
    public static AutoPlayer Launch(int mealsBeforeStarving = 3)
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var player = go.AddComponent<AutoPlayer>();
        player.mealsBeforeStarving = mealsBeforeStarving;
        return player;
    }

    protected override void Awake()
    {
        m_enemyMask = LayerMask.GetMask("Enemy", "Enemy Land");
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        SetStick(Vector2.Zero);
        SetBoost(false);
    }

    protected override void Update()
    {
        m_phaseTime += Time.unscaledDeltaTime;
        Steer();
        m_screenTimer -= Time.unscaledDeltaTime;
        if (m_screenTimer > 0f) return;
        m_screenTimer = screenCheckInterval;
        LookAtScreens();
    }

    void SetPhase(AutoPlayPhase phase)
    {
        if (phase == Phase) return;
        Phase = phase;
        m_phaseTime = 0f;
        Debug.Log("AutoPlayer: " + PhaseName(phase));
    }

    static string PhaseName(AutoPlayPhase phase) => phase switch
    {
        AutoPlayPhase.Consent => "answering the consent popup",
        AutoPlayPhase.Title => "pressing Play",
        AutoPlayPhase.Hunting => "hunting",
        AutoPlayPhase.Starving => "letting the shark starve",
        AutoPlayPhase.ReviveOffer => "declining the revive offer",
        AutoPlayPhase.Results => "watching the results",
        AutoPlayPhase.Menu => "back in the menu",
        AutoPlayPhase.TrophyRoad => "looking at the trophy road",
        AutoPlayPhase.Finished => "finished",
        _ => "waiting",
    };

    // ---- the run ------------------------------------------------------------------------------------------

    static T? Service<T>() where T : class =>
        DependencyInjector.instance.GetDependency(typeof(T), false) as T;

    void Steer()
    {
        var player = Phase is AutoPlayPhase.Hunting or AutoPlayPhase.Starving ? Service<ISessionReferences>()?.Player : null;
        if (player is null || player.IsDestroyed || !player.activeInHierarchy
            || player.GetComponent<Killable>() is not { IsDead: false } || Phase == AutoPlayPhase.Starving)
        {
            Target = null;
            SetStick(Vector2.Zero);
            SetBoost(false);
            return;
        }
        if (Target is null || !IsMeal(Target, player)) Target = FindMeal(player);
        if (Target is null)
        {
            // Nothing in reach: swim along the level to find more.
            SetStick(new Vector2(1f, 0f));
            SetBoost(false);
            return;
        }
        Vector3 offset = Target.transform.position - player.transform.position;
        var flat = new Vector2(offset.X, offset.Y);
        float distance = flat.Length();
        SetStick(distance > 0.01f ? flat / distance : Vector2.Zero);
        SetBoost(boostDistance > 0f && distance < boostDistance);
    }

    Edible? FindMeal(GameObject player)
    {
        Vector3 from = player.transform.position;
        int count = Physics.OverlapSphereNonAlloc(from, searchRadius, m_candidates, m_enemyMask);
        Edible? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            var c = m_candidates[i];
            m_candidates[i] = null!;
            if (c is null || c.IsDestroyed) continue;
            var edible = c.GetComponentInParent<Edible>();
            if (edible is null || !IsMeal(edible, player)) continue;
            float d = Vector3.DistanceSquared(edible.transform.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = edible;
            }
        }
        return best;
    }

    static bool IsMeal(Edible edible, GameObject player)
    {
        if (edible.IsDestroyed || !edible.isActiveAndEnabled || edible.gameObject == player || edible.IsBeingEaten()) return false;
        if (edible.ConfiguredBiteReaction == Edible.BiteReaction.Ignore) return false;
        if (edible.killable is { IsDead: true }) return false;
        if (edible.GetComponent<Killable>() is { IsDead: true }) return false;
        int rank = player.GetComponent<PlayerAttackControl>()?.SearchState?.SharkRank ?? PlayerAttackControlSearchState.DefaultSharkRank;
        return edible.Rank <= rank;
    }

    void SetStick(Vector2 value)
    {
        if (value == m_stick) return;
        m_stick = value;
        Runtime.CurrentOrNull?.Input.VirtualGamepad.Set(StickPath, value);
    }

    void SetBoost(bool on)
    {
        if (on == m_boosting) return;
        m_boosting = on;
        Runtime.CurrentOrNull?.Input.VirtualGamepad.Set(BoostPath, on);
    }

    void OnScoreReceived(float score, bool shoalBonus, object? source)
    {
        if (shoalBonus || score <= 0f) return;
        MealsEaten++;
        if (Phase == AutoPlayPhase.Hunting && mealsBeforeStarving >= 0 && MealsEaten >= mealsBeforeStarving) SetPhase(AutoPlayPhase.Starving);
    }

    void Subscribe(ISessionSystem session)
    {
        if (ReferenceEquals(session, m_session)) return;
        Unsubscribe();
        m_session = session;
        session.OnScoreReceived += m_onScore;
        MealsEaten = 0;
    }

    void Unsubscribe()
    {
        if (m_session is not null) m_session.OnScoreReceived -= m_onScore;
        m_session = null;
    }

    // ---- the screens --------------------------------------------------------------------------------------

    void LookAtScreens()
    {
        EngineObject.FindObjectsOfType(m_buttons, false);

        if (Find("UIResults", "Continue Button") is { } resultsContinue)
        {
            if (Phase != AutoPlayPhase.Results)
            {
                SetPhase(AutoPlayPhase.Results);
                RunsFinished++;
                Unsubscribe();
            }
            else if (m_phaseTime >= resultsWatchTime)
            {
                Click(resultsContinue);
                SetPhase(AutoPlayPhase.Menu);
            }
            return;
        }

        var session = Service<ISessionSystem>();
        var player = Service<ISessionReferences>()?.Player;
        if (session is not null && player is not null && !player.IsDestroyed)
        {
            Subscribe(session);
            if (Service<ISaveMeSystem>() is { IsActive: true })
            {
                // No revive is bought: the offer closes by itself and the results follow.
                SetPhase(AutoPlayPhase.ReviveOffer);
                return;
            }
            if (Phase is not (AutoPlayPhase.Hunting or AutoPlayPhase.Starving or AutoPlayPhase.ReviveOffer))
                SetPhase(mealsBeforeStarving >= 0 && MealsEaten >= mealsBeforeStarving ? AutoPlayPhase.Starving : AutoPlayPhase.Hunting);
            return;
        }

        if (AnswerConsent()) return;

        if (Find("UITitleScreen", "Play Button") is { } play)
        {
            if (Phase != AutoPlayPhase.Title)
            {
                Click(play);
                SetPhase(AutoPlayPhase.Title);
            }
            return;
        }

        if (Find("UITrophyRoad", "Back Button") is { } back)
        {
            if (Phase != AutoPlayPhase.TrophyRoad) SetPhase(AutoPlayPhase.TrophyRoad);
            else if (m_phaseTime >= trophyRoadWatchTime)
            {
                Click(back);
                SetPhase(AutoPlayPhase.Finished);
            }
            return;
        }

        if (Find("UIHome", "Trophy Road Button") is { } road && Phase == AutoPlayPhase.Menu && RunsFinished > 0)
        {
            if (visitTrophyRoad && m_phaseTime >= 1f) Click(road);
            else if (!visitTrophyRoad) SetPhase(AutoPlayPhase.Finished);
        }
    }

    bool AnswerConsent()
    {
        EngineObject.FindObjectsOfType(m_sliders, false);
        for (int i = 0; i < m_sliders.Count; i++)
        {
            var s = m_sliders[i];
            if (s.gameObject.name != "Age Slider" || s.gameObject.scene.name != "UIPrivacy" || !CanReach(s)) continue;
            SetPhase(AutoPlayPhase.Consent);
            // The age is picked as a drag of the handle would pick it.
            if (s.value < age) s.value = Math.Clamp(age, s.minValue, s.maxValue);
            if (Find("UIPrivacy", "Continue Button") is { } proceed) Click(proceed);
            return true;
        }
        if (Find("UIPrivacy", "Accept Button") is { } accept)
        {
            SetPhase(AutoPlayPhase.Consent);
            Click(accept);
            return true;
        }
        return false;
    }

    /// <summary>An active, interactable button called <paramref name="name"/> in the scene <paramref name="scene"/> that a click can reach.</summary>
    Button? Find(string scene, string name)
    {
        for (int i = 0; i < m_buttons.Count; i++)
        {
            var b = m_buttons[i];
            if (b.IsDestroyed || b.gameObject.name != name || b.gameObject.scene.name != scene) continue;
            if (!b.isActiveAndEnabled || !b.IsInteractable() || !CanReach(b)) continue;
            return b;
        }
        return null;
    }

    /// <summary>False while the screen's input is switched off (its raycaster disabled, as under a popup).</summary>
    static bool CanReach(Component c)
    {
        var raycaster = c.GetComponentInParent<GraphicRaycaster>();
        return raycaster is null || raycaster.isActiveAndEnabled;
    }

    void Click(Button button)
    {
        var data = new PointerEventData(EventSystem.current) { button = PointerEventData.InputButton.Left };
        ExecuteEvents.Execute(button.gameObject, data, ExecuteEvents.pointerClickHandler);
        Clicks.Add(button.gameObject.scene.name + "/" + button.gameObject.name);
        Debug.Log("AutoPlayer: clicked " + button.gameObject.name + " in " + button.gameObject.scene.name);
    }
}
