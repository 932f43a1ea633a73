/*
 * Checks what DeviceInfo reports from the RuntimeOptions it is given and from the machine it runs
 * on. The culture decides the language code and, unless a region is injected, the region as well.
 * Values that depend on the machine are checked for plausibility, while the device identifier must
 * stay the same for one data folder and differ for another.
 */
using System.Globalization;

namespace Deepbite.Engine.Tests.Platform;

public sealed class DeviceInfoTests
{
    /// <summary>
    /// Chinese names are kept whole, since script or region matters there. The others shrink to the
    /// part before the hyphen, so "pt-BR" gives "pt", and the invariant culture falls back to "en".
    /// </summary>
    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("fr-FR", "fr")]
    [InlineData("de", "de")]
    [InlineData("pt-BR", "pt")]
    [InlineData("zh-CN", "zh-CN")]
    [InlineData("zh-Hans", "zh-Hans")]
    [InlineData("zh-TW", "zh-TW")]
    [InlineData("", "en")]
    public void Language_code_follows_the_culture(string cultureName, string expected)
    {
        var culture = cultureName.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(cultureName);
        var device = new DeviceInfo(new RuntimeOptions { Culture = culture });
        Assert.Equal(expected, device.LanguageIsoCode);
    }

    [Theory]
    [InlineData("fr-FR", "FR")]
    [InlineData("en-GB", "GB")]
    public void Region_defaults_from_a_specific_culture(string cultureName, string region)
    {
        var device = new DeviceInfo(new RuntimeOptions { Culture = new CultureInfo(cultureName) });
        Assert.Equal(region, device.Region.TwoLetterISORegionName);
    }

    /// <summary>
    /// Invariant and neutral cultures name no country, and building a RegionInfo from them throws
    /// in .NET. DeviceInfo must supply some region anyway, and the test accepts whichever it is.
    /// </summary>
    [Fact]
    public void Injected_region_wins_and_invariant_or_neutral_cultures_do_not_throw()
    {
        var injected = new DeviceInfo(new RuntimeOptions { Culture = new CultureInfo("en-US"), Region = new RegionInfo("JP") });
        Assert.Equal("JP", injected.Region.TwoLetterISORegionName);

        Assert.NotNull(new DeviceInfo(new RuntimeOptions { Culture = CultureInfo.InvariantCulture }).Region);
        Assert.NotNull(new DeviceInfo(new RuntimeOptions { Culture = new CultureInfo("fr") }).Region);
    }

    [Fact]
    public void Desktop_facts_are_filled_and_stable()
    {
        using var folder = new TempFolder();
        var options = new RuntimeOptions { DataFolder = folder.Path, Version = "1.2.3", DevelopmentBuild = false, CommandLine = ["game", "--headless"] };
        var device = new DeviceInfo(options);

        Assert.Equal("other", device.Platform);
        Assert.False(device.IsMobile);
        Assert.False(device.IsEditor);
        Assert.False(device.IsDevelopmentBuild);
        Assert.Equal("1.2.3", device.Version);
        Assert.Equal(["game", "--headless"], device.CommandLine);
        Assert.Equal(-1f, device.BatteryLevel);
        Assert.Null(device.AdvertisingId);
        Assert.Equal("unknown", device.GraphicsDeviceName);
        // Memory, processor and model vary by machine, so any positive number or non-blank text
        // passes.
        Assert.True(device.SystemMemorySize > 0);
        Assert.True(device.ProcessorCount > 0);
        Assert.False(string.IsNullOrWhiteSpace(device.ProcessorType));
        Assert.False(string.IsNullOrWhiteSpace(device.DeviceModel));

        string id = device.DeviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The second instance shares nothing with the first except its options, so the identifier
        // has to come back from the data folder.
        Assert.Equal(id, new DeviceInfo(options).DeviceUniqueIdentifier); // kept across runs

        using var other = new TempFolder();
        // A fresh folder gives a new identifier, which ties it to the stored data and not to the
        // hardware.
        Assert.NotEqual(id, new DeviceInfo(new RuntimeOptions { DataFolder = other.Path }).DeviceUniqueIdentifier);
    }
}
