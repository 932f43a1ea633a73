/// <summary>The shark stats that ranks and upgrades grow.</summary>
public enum UpgradableSharkStat
{
    Hp = 0,
    Speed = 1,
    Damage = 2,
    BoostBar = 3,
    BoostRestore = 4,
}
