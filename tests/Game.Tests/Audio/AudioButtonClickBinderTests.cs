/*
 * Checks when a click or the back key runs the action bound to a button, and which bindings the
 * button accepts. The bound member is answered by a fake compiled binder that only counts its runs
 * in _runs, so the click tests compare that counter before and after each input.
 */
using Brask.Lattice.AudioCore;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Audio;

[Collection(WeaveCollection.Name)]
public sealed class AudioButtonClickBinderTests : IDisposable
{
    readonly WeaveTestHost _t = new();
    readonly AudioButtonClickBinder _binder;
    int _runs;

    public AudioButtonClickBinderTests()
    {
        // The number 7 ties this delegate to the BoundMember added below; the two must stay equal
        // or a click would not reach the counter.
        WeaveController.SetCompiledBinderForTests(new FakeCompiledBinder().Add(7, () => { _runs++; return null; }));
        _binder = new GameObject("Play").AddComponent<AudioButtonClickBinder>();
        _binder.boundMembers.Add(new BoundMember("Brask.Lattice.AudioCore.IAudioManager", "PlaySound", 7));
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void AClickInTheFrameTheBinderWasDisabledStillCountsAndALaterOneDoesNot()
    {
        _binder.OnPointerClick(null!);
        Assert.Equal(1, _runs);
        _binder.enabled = false;
        _binder.OnPointerClick(null!);
        Assert.Equal(2, _runs);
        // The frame is the boundary: the click before it still ran the action although the binder
        // was already disabled, the click after it does not.
        _t.Host.RunFrame();
        _binder.OnPointerClick(null!);
        Assert.Equal(2, _runs);
    }

    [Fact]
    public void AButtonThatIsNotInteractableIgnoresClicksAndTheBackKey()
    {
        var button = _binder.gameObject.AddComponent<Selectable>();
        // Private fields are set by name, so renaming them in the binder breaks this test at run
        // time, not when compiling.
        TypeUtil.SetPrivateVar(_binder, "m_selectable", button);
        TypeUtil.SetPrivateVar(_binder, "m_clickOnBackButton", true);
        button.interactable = false;
        var keys = _t.Host.Runtime.Input.Scripted!;

        _binder.OnPointerClick(null!);
        keys.Press(KeyCode.Escape);
        _t.Host.RunFrame();
        Assert.Equal(0, _runs);

        // The key is let go and a frame is run before the next press, so that it counts as a new
        // one.
        keys.Release(KeyCode.Escape);
        button.interactable = true;
        _t.Host.RunFrame();
        keys.Press(KeyCode.Escape);
        // The key stays down for three frames but must run the action once.
        _t.Host.RunFrames(3);
        Assert.Equal(1, _runs);
    }

    [Fact]
    public void EachActionSlotTakesABindingThatReturnsNothing()
    {
        TypeUtil.SetPrivateVar(_binder, "m_parameterCount", 3);
        var slots = _binder.GetSupportedTypeDefinitions();
        Assert.Equal(3, slots.Count);
        Assert.All(slots, s => Assert.True(s.type.type == typeof(WvVoid) && s.usedOn == "Returns Empty"));
        Assert.Equal("Calls a function on click", _binder.GetToolTip());
    }
}
