/*
 * Checks the interactions that decide when a press counts, both built-in ones and the custom
 * tap-then-hold. Timed tests pass a string of presses to Timeline.Run, which polls frame by frame
 * and returns callbacks with times relative to the first poll. The remaining tests create
 * interactions straight from their strings to check how parameters are parsed and which errors are
 * raised.
 */
using System.Globalization;
using Deepbite.Engine.InputSystem;

namespace Deepbite.Engine.Tests.Input;

public class InteractionTests
{
    /// <summary>
    /// The expected times show the defaults. Hold performs after 0.4 and tap cancels at 0.2 even
    /// though the key is still down. MultiTap gives up 0.75 after a release, so a release at 0.1
    /// cancels at 0.85 and one at 1.1 cancels at 1.85.
    /// </summary>
    [Theory]
    [InlineData("hold", "down 0, up 0.2", "Started@0 Canceled@0.2")]
    [InlineData("hold", "down 0, up 1", "Started@0 Performed@0.4 Canceled@1")]
    [InlineData("hold(duration=0.2)", "down 0, up 1", "Started@0 Performed@0.2 Canceled@1")]
    [InlineData("tap", "down 0, up 0.1", "Started@0 Performed@0.1")]
    [InlineData("tap", "down 0, up 0.5", "Started@0 Canceled@0.2")]
    [InlineData("multiTap", "down 0, up 0.1, down 0.3, up 0.4", "Started@0 Performed@0.4")]
    [InlineData("multiTap", "down 0, up 0.1, down 1, up 1.1", "Started@0 Canceled@0.85 Started@1 Canceled@1.85")]
    [InlineData("press", "down 0, up 0.3", "Started@0 Performed@0 Canceled@0.3")]
    [InlineData("press(behavior=ReleaseOnly)", "down 0, up 0.3", "Started@0 Performed@0.3")]
    public void Built_in_interactions_follow_the_fake_clock(string interaction, string timeline, string expected)
    {
        using var h = new InputHost();
        var action = new InputAction("Fire", InputActionType.Button);
        action.AddBinding("<Keyboard>/space", interactions: interaction);
        action.Enable();

        string got = Timeline.Run(h, action, timeline, down => h.Devices.SetKey(KeyCode.Space, down));

        Assert.Equal(expected, got);
    }

    /// <summary>
    /// The binding sets tapCount=1 and tapTime=0.5. In the second case the release at 0.6 comes too
    /// late for a tap, and so does the next one after a full second, so nothing is raised.
    /// </summary>
    [Theory]
    [InlineData("down 0, up 0.4, down 3.4, up 4", "Started@3.4 Performed@3.4 Canceled@4")]
    [InlineData("down 0, up 0.6, down 1, up 2", "")]
    [InlineData("down 0, up 0.2, down 0.4, up 0.6, down 0.8, up 1", "Started@0.4 Performed@0.4 Canceled@0.6")]
    public void Custom_tap_and_hold_from_the_binding_string_drives_the_action(string timeline, string expected)
    {
        using var h = new InputHost();
        var tap = SharkInput.Load()["Shark"]["BoostChargeTap"];
        tap.Enable();

        string got = Timeline.Run(h, tap, timeline, down => h.Devices.SetButton(GamepadButton.South, down ? 1 : 0));

        Assert.Equal(expected, got);
        // A handler's exception is logged, not thrown to the test, so the log has to be checked as
        // well.
        Assert.DoesNotContain(h.Logs, l => l.type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void Custom_interaction_receives_its_parameters_on_public_fields_in_any_culture()
    {
        TestTapAndHoldInteraction.EnsureRegistered();
        var previous = CultureInfo.CurrentCulture;
        // German number format uses a decimal comma, so parsing "0.25" by the current culture
        // would not give 0.25. The finally block restores the culture because the thread goes on
        // to run other code.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var i = Assert.IsType<TestTapAndHoldInteraction>(
                InputInteractions.Create("TestTapAndHold(tapTime=0.25,tapDelay=0.5,tapCount=3,pressPoint=0.6)"));
            Assert.Equal((0.25f, 0.5f, 3, 0.6f), (i.tapTime, i.tapDelay, i.tapCount, i.pressPoint));
            // The name matches regardless of case, and a parameter that is not given keeps its
            // field initialiser, here 2.
            Assert.Equal(2, Assert.IsType<TestTapAndHoldInteraction>(InputInteractions.Create("testtapandhold")).tapCount);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("TestTapAndHold(speed=1)", "no parameter 'speed'")]
    [InlineData("TestTapAndHold(tapTime=fast)", "'tapTime' = 'fast'")]
    [InlineData("TestTapAndHold(tapCount=1.5)", "'tapCount' = '1.5'")]
    [InlineData("Unheard(x=1)", "No input interaction is registered as 'Unheard'")]
    [InlineData("TestTapAndHold(tapTime=0.5", "must end with ')'")]
    public void Bad_interaction_strings_are_rejected_with_the_reason(string text, string reason)
    {
        // Without registration, the cases that name TestTapAndHold could be rejected for an
        // unknown name instead of the reason under test.
        TestTapAndHoldInteraction.EnsureRegistered();
        var e = Assert.Throws<FormatException>(() => InputInteractions.Create(text));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Callback_context_reports_the_interaction_and_the_duration()
    {
        using var h = new InputHost();
        var tap = SharkInput.Load()["Shark"]["BoostChargeTap"];
        var rec = new CallbackRecorder(tap);
        tap.Enable();
        Timeline.Run(h, tap, "down 0, up 0.2, down 0.5, up 1.5", down => h.Devices.SetButton(GamepadButton.South, down ? 1 : 0));

        var canceled = rec.Contexts.Single(c => c.canceled);
        var interaction = Assert.IsType<TestTapAndHoldInteraction>(canceled.interaction);
        Assert.Equal((0.5f, 0.5f, 1, 0.5f), (interaction.tapTime, interaction.tapDelay, interaction.tapCount, interaction.pressPoint));
        // Duration counts from Started at 0.5, not from the first tap at 0, so the release at 1.5
        // gives 1.0.
        Assert.Equal(1.0, canceled.duration, 6);
        Assert.Equal("/Gamepad/buttonSouth", canceled.control?.path);
    }
}
