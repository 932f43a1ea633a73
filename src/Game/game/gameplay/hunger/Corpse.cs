/// <summary>
/// A pooled corpse: its body parts are blown apart, optionally trail blood, fade out over the corpse's lifetime and
/// the corpse then returns to its pool.
/// </summary>
public sealed class Corpse : MonoBehaviour
{
    /// <summary>Swaps the parts' materials and fades the fade-out material's "_Transparency".</summary>
    public sealed class GibsFadeOut
    {
        public Material? fadeoutMaterial;
        public Material? defaultMaterial;
        public MeshRenderer[] BodyPartsMesh = [];

        [NonStored] int transparencyPropertyId = Shader.PropertyToID("_Transparency");

        /// <summary>Every part shows <paramref name="material"/>.</summary>
        public void SetMaterial(Material? material)
        {
            foreach (var r in BodyPartsMesh)
                if (r is not null) r.sharedMaterial = material;
        }

        /// <summary>Every part's own material gets the transparency.</summary>
        public void SetTransparency(float value)
        {
            foreach (var r in BodyPartsMesh)
                if (r is not null) r.material.SetFloat(transparencyPropertyId, value);
        }
    }

    public Rigidbody[] bodyParts = [];
    public ParticleSystem[] bloodTrails = [];
    public GibsFadeOut fadeOut = new();
    public float radius = 5f;
    public float power = 10f;
    public float corpseLifeTime = 2f;
    public bool useGravity;
    public bool enableBlood;

    IPoolsSystem? gibsSpawner;
    GibsSettings? gibsSettings;
    bool startTimer;
    float timeLeft;

    /// <summary>True while the corpse fades.</summary>
    public bool IsFading => startTimer;

    protected override void Awake()
    {
        if (bodyParts.Length == 0) bodyParts = GetComponentsInChildren<Rigidbody>(true);
        if (fadeOut.BodyPartsMesh.Length == 0) fadeOut.BodyPartsMesh = GetComponentsInChildren<MeshRenderer>(true);
    }

    /// <summary>Blows the parts apart from the corpse's position and starts the fade.</summary>
    public void ExplodeCorpse(IPoolsSystem pools, GibsSettings settings)
    {
        gibsSpawner = pools;
        gibsSettings = settings;
        timeLeft = corpseLifeTime;
        fadeOut.SetMaterial(fadeOut.defaultMaterial);
        var origin = transform.position;
        foreach (var part in bodyParts)
        {
            if (part is null) continue;
            part.useGravity = useGravity;
            part.AddExplosionForce(power, origin, radius, 3f);
        }
        if (enableBlood)
            foreach (var trail in bloodTrails) trail?.Play();
        fadeOut.SetMaterial(fadeOut.fadeoutMaterial);
        startTimer = true;
    }

    protected override void Update()
    {
        if (!startTimer) return;
        timeLeft -= Time.deltaTime;
        fadeOut.SetTransparency(corpseLifeTime > 0f ? timeLeft / corpseLifeTime : 0f);
        if (timeLeft >= 0f) return;
        startTimer = false;
        foreach (var part in bodyParts)
        {
            if (part is null) continue;
            part.velocity = Vector3.Zero;
            part.transform.localPosition = Vector3.Zero;
        }
        if (gibsSpawner is not null && gibsSettings is not null)
            gibsSpawner.TryReturnToPool(PoolEntityID.Entities, gibsSettings.assetId, gameObject);
    }
}
