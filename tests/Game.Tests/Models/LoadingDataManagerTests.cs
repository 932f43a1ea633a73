/*
 * Checks that the loading model stores the given fraction as it is, truncates the percentage, and
 * takes its version text from the runtime options.
 */
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Models;

/// <summary>The loading bar's model: the stored fraction and its truncated percentage, and the version text.</summary>
[Collection(WeaveCollection.Name)]
public sealed class LoadingDataManagerTests : IDisposable
{
    readonly WeaveTestHost _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The percentage is cut, not rounded, and has no upper limit: 0.805 gives 80, and 1.5 gives
    /// 150.
    /// </summary>
    [Theory]
    [InlineData(0.805f, 80)]
    [InlineData(0f, 0)]
    [InlineData(1f, 100)]
    [InlineData(1.5f, 150)]
    public void TheBarStoresTheFractionAndTruncatesThePercentage(float progress, int percent)
    {
        var model = WeaveTestHost.Injector.InitiateObject<LoadingDataManager>()!;
        var notices = TrophyRoadModelsHost.Notices(model);
        model.Initialize();
        // Starting a model announces its members, so those notices are dropped before checking
        // that SetLoadPercent raises none.
        notices.Clear();

        model.SetLoadPercent(progress);

        Assert.Equal((progress, percent), (model.loadPercentFloat, model.loadPercent));
        Assert.Empty(notices);
        Assert.Equal(_w.Host.Runtime.Options.Version, model.versionNumber);
    }
}
