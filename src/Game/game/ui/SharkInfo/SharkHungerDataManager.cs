using BRASK.SKR.DataManagers;
using BRASK.SKR.Systems;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The hunger system's per-shark values for menu widgets; holds no state of its own. The timer-driven values are
    /// re-announced every frame by the binding, so their widgets follow the restore countdown.
    /// </summary>
    public sealed class SharkHungerDataManager : UIDataManager, ISharkHungerDataManager
    {
        static readonly Type Interface = typeof(ISharkHungerDataManager);

        readonly ISharkHungerSystem sharkHungerSystem;

        /// <summary>A hunger model over the hunger system.</summary>
        public SharkHungerDataManager(bool fillParameters, ISharkHungerSystem sharkHungerSystem) : base(fillParameters)
        {
            this.sharkHungerSystem = sharkHungerSystem ?? throw new ArgumentNullException(nameof(sharkHungerSystem));
        }

        public float HungerAsPercentage(int sharkId) =>
            Fractions.Of(sharkHungerSystem.GetCurrentHungerPoints(sharkId), sharkHungerSystem.GetMaxHungerPoints(sharkId));

        public int GetCurrentHungerPoints(int sharkId) => sharkHungerSystem.GetCurrentHungerPoints(sharkId);

        public int GetMaxHungerPoints(int sharkId) => sharkHungerSystem.GetMaxHungerPoints(sharkId);

        public bool HasHungerPoints(int sharkId) => sharkHungerSystem.HasHungerPoints(sharkId);

        public bool IsSharkFull(int sharkId) => sharkHungerSystem.IsSharkFull(sharkId);

        public string? GetHungerTimer(int sharkId) => sharkHungerSystem.GetHungerTimer(sharkId);

        public bool CanSharkPlay(int sharkId) => sharkHungerSystem.GetCurrentHungerPoints(sharkId) >= sharkHungerSystem.GetCostToPlay();

        public bool IsHungerSystemAvailable => sharkHungerSystem.IsHungerSystemAvailable;

        /// <summary>Points granted for one watched advert.</summary>
        public int GetHungerPointsGrantedOnAd() => sharkHungerSystem.GetHungerPointsGrantedOnAd();

        public void Refresh()
        {
            CallOnChanged(Interface, nameof(HungerAsPercentage));
            CallOnChanged(Interface, nameof(GetCurrentHungerPoints));
            CallOnChanged(Interface, nameof(GetMaxHungerPoints));
            CallOnChanged(Interface, nameof(HasHungerPoints));
            CallOnChanged(Interface, nameof(IsSharkFull));
            CallOnChanged(Interface, nameof(IsHungerSystemAvailable));
        }

        protected override void OnInitialize() { }

        protected override void OnDeinitialize() { }
    }
}
