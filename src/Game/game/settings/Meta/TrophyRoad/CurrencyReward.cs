/*
 * Describes a currency payout as plain data: the stored currency and amount answer the reward
 * contract's name, quantity and kind.
 */
namespace BRASK.SKR.TrophyRoad.Rewards
{
    /// <summary>An amount of coins or gems.</summary>
    [ContentType]
    public sealed class CurrencyReward : TrophyRoadReward
    {
        public BankSave.Currency currency;
        public int amount;

        public CurrencyReward()
        {
        }

        public CurrencyReward(BankSave.Currency currency, int amount)
        {
            this.currency = currency;
            this.amount = amount;
        }

        public BankSave.Currency Currency => currency;

        public override int Quantity => amount;

        /// <summary>
        /// The enum member's own name, so Currency.Gems gives "Gems"; renaming a member changes
        /// this text.
        /// </summary>
        public override string Name => currency.ToString();

        public override RewardType Type => RewardType.Currency;
    }
}
