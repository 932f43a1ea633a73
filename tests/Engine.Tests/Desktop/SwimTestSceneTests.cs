/*
 * Plays the SwimTest scene past its intro, then holds and releases boost on scripted keys and
 * reads the outcome from the bar's Fill image, so input, boost meter and display are tested as one
 * chain.
 */
using Deepbite.Desktop;
using Deepbite.Desktop.Demo;
using Deepbite.Engine.Tests.Rendering;
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.Desktop;

public class SwimTestSceneTests
{
    [Fact]
    public void Holding_boost_drains_the_boost_bar_and_letting_go_refills_it()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(BoostBarReadout).Assembly);
        ContentTypeRegistry.RegisterAssembly(typeof(BoostController).Assembly);
        using var h = new RenderTestHost(DemoSceneTests.RepoContent());
        Assert.Equal(ExitCodes.Success, DesktopProgram.OpenStartScene(h.Rt, "SwimTest", TextWriter.Null));
        var fill = GameObject.Find("Fill")!.GetComponent<Image>()!;
        var input = h.Rt.Input.Scripted!;

        // Let the intro hand the shark to the player, then swim right and boost for two seconds.
        h.Frame(2);
        var start = EngineObject.FindFirstObjectOfType<PlayerSharkStart>()!;
        Assert.True(start.InIntro);
        // Steps at most 1200 frames and stops as soon as the intro ends. The assertion after it
        // turns an intro that never ends into a failure, not a hang.
        for (int i = 0; i < 60 * 20 && start.InIntro; i++) h.Frame();
        Assert.False(start.InIntro);
        Assert.Equal(1f, fill.fillAmount, 3);
        input.SetKey(KeyCode.D, true);
        input.SetKey(KeyCode.Space, true);
        h.Frame(120);
        float drained = fill.fillAmount;
        var meter = EngineObject.FindFirstObjectOfType<BoostController>()!;
        Assert.True(drained < 0.9f, $"the bar should drain while boosting (at {drained}; meter {meter.CurrentBoost}/{meter.MaxBoost}, boosting {meter.IsBoosting}, frames {Time.frameCount})");

        // D stays down, so the bar must refill while steering input continues. Drained to 0.6, it
        // would have to pass 0.7 within 240 frames.
        input.SetKey(KeyCode.Space, false);
        h.Frame(240);
        Assert.True(fill.fillAmount > drained + 0.1f, $"the bar should refill after the boost (from {drained} to {fill.fillAmount})");
    }
}
