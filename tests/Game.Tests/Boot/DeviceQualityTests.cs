/*
 * Checks how a starting quality level is picked from the device model and a stored preference, how
 * a chosen level changes the applied settings, and how hardware figures become a rating.
 * DeviceQualityTests writes a small settings set with Files, opens a WeaveTestHost on it and then
 * calls Build, which sizes that host's screen and loads the database. A stored preference has to
 * be written between those two steps, because the level is chosen while the system is constructed.
 * DeviceRatingTests needs no host: it passes hand-built tables and plain numbers straight to the
 * calculation.
 */
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Boot;

[Collection(WeaveCollection.Name)]
public sealed class DeviceQualityTests
{
    /// <summary>
    /// The model lists are spliced in as raw JSON, so each argument must be empty or hold text that
    /// is already quoted. The order of the profile references sets the levels: level 1 is asset
    /// 4301 with 30 frames per second, level 4 is asset 4304 with 120.
    /// </summary>
    static (string, string)[] Files(string lowModels, string highModels) =>
    [
        ("Settings/DeviceScore.json", "{ \"$type\": \"DeviceScoreSetting\", \"assetId\": 1018, \"lowDeviceModels\": [" + lowModels + "], \"highDeviceModels\": [" + highModels + "], " +
            "\"qualityProfileSettings\": [ { \"assetId\": 4301 }, { \"assetId\": 4302 }, { \"assetId\": 4303 }, { \"assetId\": 4304 } ] }"),
        ("Settings/Low.json", """{ "$type": "QualityProfileSetting", "assetId": 4301, "targetFrameRate": 30, "maxResolutionHeight": 720 }"""),
        ("Settings/Medium.json", """{ "$type": "QualityProfileSetting", "assetId": 4302, "targetFrameRate": 60, "maxResolutionHeight": 1080 }"""),
        ("Settings/High.json", """{ "$type": "QualityProfileSetting", "assetId": 4303, "targetFrameRate": 60, "maxResolutionHeight": 1440 }"""),
        ("Settings/Ultra.json", """{ "$type": "QualityProfileSetting", "assetId": 4304, "targetFrameRate": 120, "maxResolutionHeight": 0 }"""),
    ];

    static DeviceQualitySystem Build(WeaveTestHost t, int screenHeight = 1080)
    {
        // The size is set before the system exists, so the level applied at start already sees
        // this height.
        t.Host.Runtime.Screen.SetSize(1920, screenHeight);
        var db = new SettingsDatabase();
        db.Load();
        return new DeviceQualitySystem(db);
    }

    /// <summary>
    /// With no match the level is 2, a low match gives 1, a high match gives 3, and low wins when
    /// the model is in both lists. A stored 4 beats the low list, while 0, 5 and -7 lie outside
    /// 1..4 and fall back to the model's level.
    /// </summary>
    [Theory]
    // model lists (this device's model as "@"), stored preference, expected level
    [InlineData("", "", null, 2)]
    [InlineData("\"@\"", "\"@\"", null, 1)]
    [InlineData("", "\"@\"", null, 3)]
    [InlineData("\"@\"", "", 4, 4)]
    [InlineData("", "\"@\"", 0, 3)]
    [InlineData("", "\"@\"", 5, 3)]
    [InlineData("", "", -7, 2)]
    [InlineData("\"Other Phone\"", "", null, 2)]
    public void TheLevelComesFromTheDeviceModelUnlessAValidLevelWasStored(string low, string high, int? stored, int expected)
    {
        // The device model is the machine's own ("Linux X64" and the like), the same in every runtime.
        string model;
        // The model has to be known before the settings text is built, so a short-lived host
        // supplies it and is disposed before the real one opens.
        using (var probe = new WeaveTestHost()) model = "\"" + SystemInfo.deviceModel + "\"";
        // The token is replaced together with its quotes, so an empty list and "Other Phone" pass
        // through unchanged.
        using var t = new WeaveTestHost(files: Files(low.Replace("\"@\"", model), high.Replace("\"@\"", model)));
        if (stored is int s) PlayerPrefs.SetInt(DeviceQualitySystem.QualityLevelKey, s);
        var quality = Build(t);
        Assert.Equal(expected, quality.currentQualityLevel);
        Assert.Equal(expected, quality.AppliedQuality.Level);
        // Choosing at start never writes the choice; an ignored stored value stays as it was.
        Assert.Equal(stored is not null, PlayerPrefs.HasKey(DeviceQualitySystem.QualityLevelKey));
        if (stored is int bad && (bad < 1 || bad > 4)) Assert.Contains(t.Messages(LogType.Warning), m => m.Contains("stored quality level " + bad, StringComparison.Ordinal));
    }

    [Fact]
    public void APlayerChoiceIsAppliedAndStoredAndAnOutOfRangeRequestIsRefused()
    {
        using var t = new WeaveTestHost(files: Files("", ""));
        var quality = Build(t);
        Assert.Equal(4, quality.qualitySettingsCount);
        quality.currentQualityLevel = 1;
        Assert.Equal(1, PlayerPrefs.GetInt(DeviceQualitySystem.QualityLevelKey));
        Assert.Equal(30, QualitySettings.targetFrameRate);
        var low = quality.AppliedQuality;
        Assert.Equal((DeviceQualitySystem.LowDetailKeyword, false, false, false), (low.DetailKeyword, low.Bloom, low.DepthOfField, low.ColorAdjustments));
        // 5 and 0 lie just beyond each end of 1..4. Each request adds one warning, which makes the
        // 2 counted below, and both the level and the stored value stay at 1.
        quality.currentQualityLevel = 5;
        quality.currentQualityLevel = 0;
        Assert.Equal(1, quality.currentQualityLevel);
        Assert.Equal(1, PlayerPrefs.GetInt(DeviceQualitySystem.QualityLevelKey));
        Assert.Equal(2, t.Messages(LogType.Warning).Count(m => m.Contains("is outside 1..4", StringComparison.Ordinal)));
        quality.currentQualityLevel = 4;
        var ultra = quality.AppliedQuality;
        Assert.Equal((120, DeviceQualitySystem.HighDetailKeyword, true, true, true), (ultra.TargetFrameRate, ultra.DetailKeyword, ultra.Bloom, ultra.DepthOfField, ultra.ColorAdjustments));
    }

    /// <summary>
    /// The scale is the profile's height over the screen's, capped at 1. Level 1 allows 720 lines,
    /// so a 1080 screen gives 720 / 1080, about 0.667, and a 720 screen gives 1; level 2 allows
    /// 1080 and leaves a 1080 screen unscaled.
    /// </summary>
    [Theory]
    [InlineData(1080, 1, 720f / 1080f)]
    [InlineData(720, 1, 1f)]
    [InlineData(1080, 2, 1f)]
    public void ATallerScreenThanTheProfileAllowsIsDrawnAtAScaledResolution(int screenHeight, int level, float scale)
    {
        using var t = new WeaveTestHost(files: Files("", ""));
        var quality = Build(t, screenHeight);
        quality.currentQualityLevel = level;
        Assert.Equal(scale, quality.AppliedQuality.RenderScale, 5);
    }
}

public sealed class DeviceRatingTests
{
    /// <summary>
    /// One bound per table keeps the sums easy to follow: figures exactly on the bounds score 0.3,
    /// 0.6 and 0.9.
    /// </summary>
    static DeviceQualitySettings Tables()
    {
        var s = new DeviceQualitySettings();
        s.m_namedPhoneRatingList.Add(new DeviceQualitySettings.PhoneRating { m_phoneName = "Big phone", m_phoneModel = "SM-G99", m_rating = 1.4f });
        s.m_systemMemoryRatings.Add(new DeviceQualitySettings.RatingBounds { m_rating = 0.3f, m_boundary = 4096 });
        s.m_cpuCoresRatings.Add(new DeviceQualitySettings.RatingBounds { m_rating = 0.6f, m_boundary = 4 });
        s.m_gpuMemoryRatings.Add(new DeviceQualitySettings.RatingBounds { m_rating = 0.9f, m_boundary = 2048 });
        return s;
    }

    /// <summary>
    /// The named phone matches on a part of its model text and returns 1.4 as it stands, without a
    /// cap at 1. On the bounds the result is (0.3 + 0.6 + 0.9) / 3 = 0.6; 8192 MB lies above the
    /// last memory bound and scores 1 instead of 0.3.
    /// </summary>
    [Theory]
    // model, memory MB, cores, graphics MB, shader level, rating
    [InlineData("samsung SM-G991B", 1024, 2, 512, 20, 1.4f)]
    [InlineData("Linux X64", 4096, 4, 2048, 45, 0.6f)]
    [InlineData("Linux X64", 8192, 4, 2048, 45, (1f + 0.6f + 0.9f) / 3f)]
    [InlineData("Linux X64", 8192, 16, 8192, 45, 1f)]
    [InlineData("Linux X64", 1024, 2, 512, 20, 0f)]
    public void ANamedPhoneWinsOtherwiseTheTablesAreAveraged(string model, int memory, int cores, int graphics, int shader, float expected)
    {
        Assert.Equal(expected, KWT_DeviceClassificationMethod.Calculate(Tables(), model, memory, cores, graphics, shader), 5);
    }
}
