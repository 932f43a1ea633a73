using System.Diagnostics;
using Deepbite.Engine;

namespace BRASK
{
    /// <summary>
    /// Assertions that cost nothing in any build: <see cref="Warn"/> and <see cref="Fatal"/> are compiled only
    /// under the symbol BRASK_ASSERTS, which no build defines, so their calls (arguments included) are dropped
    /// where they are written; <see cref="Expect"/> just returns its condition.
    /// </summary>
    public static class Assert
    {
        /// <summary>The build symbol that would keep <see cref="Warn"/> and <see cref="Fatal"/> calls.</summary>
        public const string Symbol = "BRASK_ASSERTS";

        /// <summary>A non-fatal check; compiled out.</summary>
        [Conditional(Symbol)]
        public static void Warn(bool condition, string message = "Assertion", EngineObject? context = null)
        {
        }

        /// <summary>Returns <paramref name="condition"/>; reports nothing.</summary>
        public static bool Expect(bool condition, string message = "Expected", EngineObject? context = null) => condition;

        /// <summary>A fatal check; compiled out.</summary>
        [Conditional(Symbol)]
        public static void Fatal(bool condition, string message = "Fatal", EngineObject? context = null)
        {
        }
    }
}
