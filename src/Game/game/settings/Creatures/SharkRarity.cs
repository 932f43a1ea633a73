/// <summary>Rarity of a shark (card colours, sorting).</summary>
public enum SharkRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
}
