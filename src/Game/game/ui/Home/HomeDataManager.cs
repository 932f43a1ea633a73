using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;
using BRASK.SKR.Systems;
using BRASK.SKR.UI;

/// <summary>
/// The home screen's model: forwards to the hunger system and refreshes the hunger and account views after a change.
/// It announces nothing itself: the play gate is re-read every frame. Created by the Menu director.
/// </summary>
public sealed class HomeDataManager : UIDataManager, IHomeDataManager
{
    readonly ISharkHungerSystem sharkHungerSystem;
    readonly ISharkSelectDataManager sharkSelectDataManager;
    readonly ISharkHungerDataManager sharkHungerDataManager;
    readonly IAccountDataManager? accountDataManager;

    /// <summary>A home model; not ready until initialised.</summary>
    public HomeDataManager(bool fillParameters, ISharkSelectDataManager sharkSelectDataManager, ISharkHungerDataManager sharkHungerDataManager,
        ISharkHungerSystem sharkHungerSystem, IAccountDataManager accountDataManager) : base(fillParameters)
    {
        this.sharkSelectDataManager = sharkSelectDataManager ?? throw new ArgumentNullException(nameof(sharkSelectDataManager));
        this.sharkHungerDataManager = sharkHungerDataManager ?? throw new ArgumentNullException(nameof(sharkHungerDataManager));
        this.sharkHungerSystem = sharkHungerSystem ?? throw new ArgumentNullException(nameof(sharkHungerSystem));
        this.accountDataManager = accountDataManager;
    }

    /// <inheritdoc/>
    public bool CanSharkPlay =>
        sharkSelectDataManager.SelectedShark is { } shark && sharkHungerDataManager.CanSharkPlay(shark.assetId);

    /// <inheritdoc/>
    public int GetCostToPlay() => sharkHungerSystem.GetCostToPlay();

    /// <inheritdoc/>
    public WvVoid? GrantHungerPointsAdWatched(int sharkId)
    {
        sharkHungerSystem.GrantHungerPointsAdWatched(sharkId);
        sharkHungerDataManager.Refresh();
        return null;
    }

    /// <inheritdoc/>
    public WvVoid? RefillHungerPoints(int sharkId)
    {
        sharkHungerSystem.RefillHungerPoints(sharkId);
        sharkHungerDataManager.Refresh();
        // The refill costs currency.
        accountDataManager?.RefreshCurrencies();
        return null;
    }

    /// <inheritdoc/>
    public int GetRefillCost() => sharkHungerSystem.GetRefillCost();

    /// <inheritdoc/>
    public int GetHungerPointsGrantedOnAd() => sharkHungerSystem.GetHungerPointsGrantedOnAd();

    /// <summary>Nothing to start.</summary>
    protected override void OnInitialize()
    {
    }

    /// <summary>Nothing to stop.</summary>
    protected override void OnDeinitialize()
    {
    }
}
