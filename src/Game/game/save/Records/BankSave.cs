/// <summary>The bank: one balance per <see cref="Currency"/>.</summary>
public partial class BankSave : SaveSubsystem, IComparableProgress<BankSave>
{
    /// <summary>Number of currencies; the list always has this length after a load.</summary>
    public static readonly int CurrenciesCount = Enum.GetValues<Currency>().Length;

    [Stored] List<int> currencies = new(CurrenciesCount);

    [NonStored] bool m_reportedBadCurrency;

    public override string FileName => "Bank";

    /// <summary>The balances, indexed by currency.</summary>
    public IReadOnlyList<int> Currencies => currencies;

    /// <summary>The coin balance.</summary>
    public int Coins => GetCurrency(Currency.Coins);

    /// <summary>The gem balance.</summary>
    public int Gems => GetCurrency(Currency.Gems);

    /// <summary>The balance of <paramref name="currency"/>; 0 for a currency the bank does not know (logged once).</summary>
    public int GetCurrency(Currency currency) => IsKnown(currency) && (int)currency < currencies.Count ? currencies[(int)currency] : 0;

    /// <summary>False, and no change, for an amount below 1 or an unknown currency; otherwise adds it (capped at the largest balance).</summary>
    public bool AddCurrency(Currency currency, int amount)
    {
        if (amount < 1 || !IsKnown(currency)) return false;
        FixLength();
        int i = (int)currency;
        currencies[i] = (int)Math.Min(int.MaxValue, (long)currencies[i] + amount);
        return true;
    }

    /// <summary>As <see cref="AddCurrency"/> with coins.</summary>
    public bool AddCoins(int amount) => AddCurrency(Currency.Coins, amount);

    /// <summary>As <see cref="AddCurrency"/> with gems.</summary>
    public bool AddGems(int amount) => AddCurrency(Currency.Gems, amount);

    /// <summary>
    /// False, and no change, when the balance is below <paramref name="amount"/>, the amount is negative (a negative
    /// cost would credit the bank) or the currency is unknown; otherwise subtracts it. Removing 0 succeeds.
    /// </summary>
    public bool TryRemoveCurrency(Currency currency, int amount)
    {
        if (amount < 0 || !IsKnown(currency)) return false;
        FixLength();
        int i = (int)currency;
        if (currencies[i] < amount) return false;
        currencies[i] -= amount;
        return true;
    }

    /// <summary>As <see cref="TryRemoveCurrency"/> with coins.</summary>
    public bool TryRemoveCoins(int amount) => TryRemoveCurrency(Currency.Coins, amount);

    /// <summary>As <see cref="TryRemoveCurrency"/> with gems.</summary>
    public bool TryRemoveGems(int amount) => TryRemoveCurrency(Currency.Gems, amount);

    /// <summary>True when <paramref name="ownedAmount"/> covers <paramref name="costAmount"/>.</summary>
    public static bool CanAfford(int ownedAmount, int costAmount) => ownedAmount >= costAmount;

    /// <summary>Pads the list with zeros, or cuts it, to <see cref="CurrenciesCount"/> entries.</summary>
    public override void OnLoad() => FixLength();

    void FixLength()
    {
        while (currencies.Count < CurrenciesCount) currencies.Add(0);
        if (currencies.Count > CurrenciesCount) currencies.RemoveRange(CurrenciesCount, currencies.Count - CurrenciesCount);
    }

    /// <summary>Each currency in order against the other bank's; the first difference decides.</summary>
    public int CompareProgress(BankSave other)
    {
        int n = Math.Min(currencies.Count, other.currencies.Count);
        for (int i = 0; i < n; i++)
        {
            int r = currencies[i].CompareTo(other.currencies[i]);
            if (r != 0) return r;
        }
        return 0;
    }

    internal override string? ValidateLoaded() => currencies is null ? "\"currencies\" is null" : null;

    bool IsKnown(Currency currency)
    {
        int i = (int)currency;
        if (i >= 0 && i < CurrenciesCount) return true;
        if (!m_reportedBadCurrency)
        {
            m_reportedBadCurrency = true;
            Debug.LogError($"The bank has no currency {i}; it counts as an empty balance.");
        }
        return false;
    }
}
