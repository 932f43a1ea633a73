/*
 * Checks that StableHash.Fnv1a returns the 32-bit FNV-1a hash of a string's UTF-8 bytes,
 * reinterpreted as a signed int.
 */
using System.Text;

namespace Deepbite.Engine.Tests.Maths;

public class StableHashTests
{
    [Theory]
    [InlineData("", 0x811C9DC5u)]
    [InlineData("a", 0xE40C292Cu)]
    [InlineData("foobar", 0xBF9CF968u)]
    public void Matches_published_FNV1a_vectors(string s, uint expected)
        => Assert.Equal(unchecked((int)expected), StableHash.Fnv1a(s));

    /// <summary>
    /// A lone surrogate has no UTF-8 form. Encoding.UTF8 writes U+FFFD for it, and the string
    /// overload must hash those same bytes.
    /// </summary>
    [Theory]
    [InlineData("Base Layer.Swim")]
    [InlineData("héllo wörld")]
    [InlineData("鮫 \U0001F988")]
    [InlineData("lone \uD800 surrogate")]
    public void Hashes_the_UTF8_bytes(string s)
        => Assert.Equal(StableHash.Fnv1a(Encoding.UTF8.GetBytes(s)), StableHash.Fnv1a(s));
}
