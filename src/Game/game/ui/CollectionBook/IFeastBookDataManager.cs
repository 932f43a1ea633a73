using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The collection book: every edible creature by entry key (its index in the book's list), with its texts,
    /// portrait and eaten count, and the entry the player picked (kept in the save's collection-book record).
    /// </summary>
    [WvCustom]
    public interface IFeastBookDataManager : IBaseDataManager
    {
        /// <summary>The number of entries.</summary>
        [WvCustom] int NumEdibles { get; }

        /// <summary>The player picked an entry since the book was opened.</summary>
        [WvCustom] bool HaveSelectedEdible { get; }

        /// <summary>The key of the saved selection; -1 when none is selected or it is not listed.</summary>
        [WvCustom] int SelectedEdibleKey { get; }

        [WvCustom] string? SelectedEdibleName { get; }

        [WvCustom] string? SelectedEdibleDescription { get; }

        [WvCustom] Sprite? SelectedEdibleSprite { get; }

        [WvCustom] int SelectedEdibleEatenAmount { get; }

        [WvKeyMethod(true)] string? GetEdibleName(int key);

        [WvKeyMethod(true)] string? GetEdibleDescription(int key);

        /// <summary>How many of that creature the player has eaten.</summary>
        [WvKeyMethod(true)] int GetEdibleEatenAmount(int key);

        [WvKeyMethod(true)] Sprite? GetEdiblePortrait(int key);

        [WvKeyMethod(true)] bool IsEdibleSelected(int key);

        /// <summary>Picks the entry and keeps it in the save.</summary>
        [WvKeyMethod(true)] WvVoid? SelectEdible(int key);
    }
}
