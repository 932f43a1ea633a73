/*
 * Calls compiled bindings of the consent screens directly through WeaveController.compiledBinder,
 * without showing a screen. Each BoundMember names the member to run, and its fixed arguments are
 * added in the order the member takes them. A recorded IPrivacyUI supplies the answers and keeps
 * the calls.
 */
using Brask.Lattice.PrivacyUI;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Screens;

/// <summary>The consent screens' compiled bindings that do more than read a member.</summary>
[Collection(WeaveCollection.Name)]
public sealed class ShippedScreensBindingTests
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void TheConsentLabelsTakeTheirColourFromWhetherTheUserMayChoose(bool overAge, float red)
    {
        using var t = new ShippedScreensHost();
        Recorder.Register<IPrivacyUI>().Returns(nameof(IPrivacyUI.isOverAnalyticsAge), overAge);
        var member = new BoundMember("Brask.Lattice.Weave.IHelperFunctions", "ColorPicker", 827061155632155421);
        // Red tells the two colours apart: 1 means the first was picked, for a user over the age,
        // and 0 the second.
        member.recursiveFixedTypes.Add(FixedType.Of(typeof(Color), new Color(1f, 1f, 1f, 1f)));
        member.recursiveFixedTypes.Add(FixedType.Of(typeof(Color), new Color(0f, 0.5f, 0.5f, 1f)));
        Assert.Equal(red, ((IColorReturn)WeaveController.compiledBinder).GetColorValue(member, null).r);
    }

    [Fact]
    public void TheAgeSliderSetsTheAgeAndTheLanguageTestFailsWithoutALanguage()
    {
        using var t = new ShippedScreensHost();
        var privacy = Recorder.Register<IPrivacyUI>().Returns(nameof(IPrivacyUI.GetSelectedLanguage), null);
        var binder = WeaveController.compiledBinder;
        ((IWvVoidReturn)binder).GetWvVoidValue(new BoundMember("Brask.Lattice.PrivacyUI.IPrivacyUI", "SetAge", 7525614330893122320), [new IntBindType { intValue = 17 }]);
        // The slider's 17 must arrive as the argument of one SetAge call.
        Assert.Equal(17, privacy.Calls.Single(c => c.name == nameof(IPrivacyUI.SetAge)).args[0]);
        var language = new BoundMember("Brask.Lattice.Weave.IHelperFunctions", "EqualString", 5341734484842073076);
        language.recursiveFixedTypes.Add(FixedType.Of(typeof(string), "en"));
        // With a null language the comparison with "en" throws; it does not count as false.
        Assert.Throws<InvalidOperationException>(() => ((IBoolReturn)binder).GetBoolValue(language, null));
    }
}
