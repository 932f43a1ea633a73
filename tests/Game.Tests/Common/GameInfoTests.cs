/*
 * Checks the layer numbers, masks and gravity that GameInfo derives from the current runtime, and
 * then some small helpers: value holders, assertions and the enum list attribute. GameInfo is
 * process-wide, so its tests share a collection that does not run in parallel. xUnit makes a new
 * instance for each test, which puts a reset before and after each one. A test opens a TestRuntime
 * and names the layers before it first reads GameInfo.
 */
using BRASK.Common.Attributes;

namespace Deepbite.Game.Tests.Common;

[Collection(ProcessWideState.Name)]
public class GameInfoTests : IDisposable
{
    public GameInfoTests() => ProcessWideState.ResetAll();

    public void Dispose() => ProcessWideState.ResetAll();

    [Fact]
    public void LayerTableAndMasksComeFromTheProjectsLayerNames()
    {
        using var rt = new TestRuntime();
        rt.DefineGameLayers();
        // The bit is 1 shifted left by the layer number, so layer 0 has mask 1 and layer 8 has
        // mask 256.
        Assert.Equal((0, 1), (GameInfo.LayerIndexDefault, GameInfo.LayerBitDefault));
        Assert.Equal((8, 256), (GameInfo.LayerIndexPlayer, GameInfo.LayerBitPlayer));
        Assert.Equal((9, 512), (GameInfo.LayerIndexEnemy, GameInfo.LayerBitEnemy));
        Assert.Equal((10, 1024), (GameInfo.LayerIndexEnemyLand, GameInfo.LayerBitEnemyLand));
        Assert.Equal((13, 1 << 13), (GameInfo.LayerIndexPlayerEnvironment, GameInfo.LayerBitPlayerEnvironment));
        // Edible is Enemy plus Enemy Land, 512 + 1024 = 1536, and solid adds the default layer's
        // 1.
        Assert.Equal(1536, GameInfo.LayerBitsEdible);
        Assert.Equal(1537, GameInfo.LayerBitsSolid);
        Assert.Empty(rt.Messages(LogType.Error));
    }

    [Fact]
    public void AMissingLayerIsAnErrorAndAddsNoBit()
    {
        using var rt = new TestRuntime();
        rt.DefineGameLayers();
        // An empty name takes layer 10 out of the lookup by name.
        rt.Runtime.Project.SetLayerName(10, "");

        Assert.Equal(-1, GameInfo.LayerIndexEnemyLand);
        // C# uses the low five bits of a shift count, so 1 << -1 would set bit 31. A missing layer
        // therefore needs mask 0, which leaves 512 for edible and 513 for solid.
        Assert.Equal(0, GameInfo.LayerBitEnemyLand);
        Assert.Equal(512, GameInfo.LayerBitsEdible); // no stray layer 31
        Assert.Equal(513, GameInfo.LayerBitsSolid);
        // The missing layer was read through its index, its bit and two combined masks, yet it is
        // reported once.
        var error = Assert.Single(rt.Messages(LogType.Error));
        Assert.Contains("\"Enemy Land\"", error);
    }

    [Fact]
    public void EachRuntimeGetsItsOwnLayerTable()
    {
        using (var first = new TestRuntime())
        {
            first.DefineGameLayers();
            Assert.Equal(9, GameInfo.LayerIndexEnemy);
        }
        // Nothing resets GameInfo between the two runtimes, so reading 20 and not 9 shows that the
        // table follows the runtime.
        using var second = new TestRuntime();
        second.DefineGameLayers();
        second.Runtime.Project.SetLayerName(9, "");
        second.Runtime.Project.SetLayerName(20, "Enemy");
        Assert.Equal(20, GameInfo.LayerIndexEnemy);
    }

    [Fact]
    public void GravityIsThreeTimesThePhysicsGravity()
    {
        using var rt = new TestRuntime();
        Physics.gravity = new Vector3(0f, -9.81f, 0f);
        // -9.81 × 3 = -29.43, compared to four decimals because the product is a rounded float.
        Assert.Equal(-29.43f, GameInfo.Gravity.Y, 4);
        Assert.Equal(0f, GameInfo.Gravity.X);
    }
}

public class ValueHolderAndAssertTests
{
    [Fact]
    public void ValueHoldersReadTheirDefaultsAndWrites()
    {
        var plain = new ProdBool();
        Assert.False(plain.Value); // before Init
        plain.Init(true);
        plain.Value = false;
        Assert.False(plain.Value);

        var gatedBool = new DependancyInjectedBoolDecorator();
        gatedBool.Init(true);
        gatedBool.Value = false; // writes are ignored
        Assert.True(gatedBool.Value);

        // Unlike the bool decorator above, this one accepts writes, so 7 replaces the 5 from Init.
        IFloatValue gatedFloat = new BoolGatedFloatDecorator();
        gatedFloat.Init(5f);
        Assert.Equal(5f, gatedFloat.Value);
        gatedFloat.Value = 7f;
        Assert.Equal(7f, gatedFloat.Value);

        var f = new ProdFloat();
        f.Init(2f);
        Assert.Equal(2f, f.Value);
    }

    [Fact]
    public void AssertionsReportNothingAndWarnAndFatalAreCompiledOut()
    {
        using var rt = new TestRuntime();
        int evaluated = 0;
        // The counter rises if the argument is evaluated at all, so it tells a removed call from
        // one that runs and stays silent. Callers must not rely on side effects in these
        // arguments.
        string Message() { evaluated++; return "never"; }

        BRASK.Assert.Warn(false, Message());
        BRASK.Assert.Fatal(false, Message());
        Assert.Equal(0, evaluated); // not even the arguments run

        // Expect stays in the build and returns its condition, so callers can branch on it, but it
        // writes nothing to the log.
        Assert.False(BRASK.Assert.Expect(false, "x"));
        Assert.True(BRASK.Assert.Expect(true));
        Assert.Empty(rt.Log);
    }

    [Fact]
    public void EnumListAttributeNeedsAnEnumeration()
    {
        Assert.Equal(typeof(LogType), new EnumListAttribute(typeof(LogType)).EnumType);
        var e = Assert.Throws<ArgumentException>(() => new EnumListAttribute(typeof(string)));
        // Just the start is compared, because ArgumentException may append the parameter name to
        // its message.
        Assert.StartsWith("EnumListAttribute can only be used with enum types", e.Message);
    }
}
