/*
 * Checks which font patterns FontLocator accepts and how vertical metrics are read from the bytes
 * of a font built by hand.
 */
using Deepbite.Desktop.UI;

namespace Deepbite.Engine.Tests.UI;

public class DesktopFontTests
{
    [Theory]
    [InlineData("DejaVu Sans", true)]
    [InlineData("DejaVu Sans:bold", true)]
    [InlineData("Noto Sans:weight=200", true)]
    [InlineData("--version", false)]
    [InlineData("Sans; rm -rf /", false)]
    [InlineData("$(id)", false)]
    [InlineData("", false)]
    public void Only_plain_family_patterns_reach_fontconfig(string pattern, bool safe) =>
        Assert.Equal(safe, FontLocator.IsSafePattern(pattern));

    [Fact]
    public void Vertical_metrics_come_from_the_hhea_table()
    {
        // A font directory with one table record ('hhea' at offset 28): ascender 1901, descender -483, gap 0.
        var font = new byte[28 + 36];
        // The table count is a big-endian 16-bit number, here 1. The first record follows the 12
        // byte header.
        font[4] = 0; font[5] = 1;
        "hhea"u8.CopyTo(font.AsSpan(12));
        // Bytes 8 to 11 of a record hold the table's offset, highest byte first.
        font[12 + 11] = 28;
        font[28 + 4] = 0x07; font[28 + 5] = 0x6D;   // 1901
        // Read as signed: 0xFE1D is 65053, and 65053 − 65536 = −483.
        font[28 + 6] = 0xFE; font[28 + 7] = 0x1D;   // -483
        Assert.True(TrueTypeVerticalMetrics.TryRead(font, out var m));
        Assert.Equal(new TrueTypeVerticalMetrics(1901, -483, 0), m);
        // Here the table count is 0, so no hhea table is found.
        Assert.False(TrueTypeVerticalMetrics.TryRead(new byte[40], out _));
    }
}
