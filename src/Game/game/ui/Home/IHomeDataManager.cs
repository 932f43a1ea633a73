using Brask.Lattice.Weave;

/// <summary>The home screen: the play gate and the hunger-point actions for the browsed shark.</summary>
[WvCustom]
public interface IHomeDataManager : IBaseDataManager, IInjectedType
{
    /// <summary>The browsed shark has the hunger points a run costs (re-read every frame).</summary>
    [WvCustom, WvUpdate(UpdateType.EveryFrame)] bool CanSharkPlay { get; }

    /// <summary>The hunger points a run costs.</summary>
    [WvCustom] int GetCostToPlay();

    /// <summary>Grants the advert's hunger points to the shark.</summary>
    [WvCustom] WvVoid? GrantHungerPointsAdWatched(int sharkId);

    /// <summary>Buys a full refill of the shark's hunger points.</summary>
    [WvCustom] WvVoid? RefillHungerPoints(int sharkId);

    /// <summary>The price of a refill.</summary>
    [WvCustom] int GetRefillCost();

    /// <summary>The hunger points an advert grants.</summary>
    [WvCustom] int GetHungerPointsGrantedOnAd();
}
