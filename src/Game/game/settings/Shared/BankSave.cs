/// <summary>The bank save record; this part declares its currencies, the record itself lives with the save code.</summary>
public partial class BankSave
{
    /// <summary>The currencies.</summary>
    public enum Currency
    {
        Coins = 0,
        Gems = 1,
    }
}
