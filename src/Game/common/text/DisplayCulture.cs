using System.Globalization;
using Deepbite.Engine;

namespace BRASK.Common.Utilities
{
    /// <summary>
    /// The one culture display text is formatted in: the culture the runtime was started with (the device culture,
    /// fixed by tests), or the invariant culture when no runtime is current. Data texts (prices, typed numbers,
    /// stored values) are always read with the invariant culture instead.
    /// </summary>
    public static class DisplayCulture
    {
        /// <summary>The display culture of the current runtime.</summary>
        public static CultureInfo Current => Runtime.CurrentOrNull?.Options.Culture ?? CultureInfo.InvariantCulture;
    }
}
