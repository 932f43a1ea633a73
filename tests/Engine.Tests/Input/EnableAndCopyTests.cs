/*
 * Covers the life of an action asset: enabling, disabling, cloning, disposing, masking by group
 * and looking things up by name. Most tests record callbacks on the Shark asset and compare the
 * text around an Enable or Disable. Devices change at a poll, while a disable raises its cancel at
 * once, so the place of each Frame call decides what a test proves.
 */
using Deepbite.Engine.InputSystem;

namespace Deepbite.Engine.Tests.Input;

public class EnableAndCopyTests
{
    [Fact]
    public void Disabling_cancels_running_actions_with_a_default_value()
    {
        using var h = new InputHost();
        var asset = SharkInput.Load();
        var move = new CallbackRecorder(asset["Shark"]["Move"]);
        var boost = new CallbackRecorder(asset["Shark"]["Boost"]);
        var accel = new CallbackRecorder(asset["Shark"]["AccelerometerMove"]);
        asset.Enable();
        h.Devices.SetLeftStick(new Vector2(0, 1));
        h.Devices.Press(KeyCode.Space);
        h.Frame();

        asset["Shark"].Disable();
        asset.Disable(); // already disabled: no second cancel

        Assert.Equal("Performed (0,1) | Canceled (0,0)", move.Text);
        Assert.Equal("Started 1 | Performed 1 | Canceled 0", boost.Text);
        // The accelerometer action never started, so disabling it raises no cancel.
        Assert.Empty(accel.Entries);
        Assert.All(asset, a => Assert.Equal(InputActionPhase.Disabled, a.phase));
        Assert.Equal(0, h.Rt.Input.EnabledActionCount);
        // The stick and Space are still held in this frame; a disabled action must not react to
        // them.
        h.Frame();
        Assert.Equal(2, move.Entries.Count);
    }

    [Fact]
    public void Enabling_delivers_held_controls_only_to_actions_that_check_their_initial_state()
    {
        using var h = new InputHost();
        var asset = SharkInput.Load();
        var move = new CallbackRecorder(asset["Shark"]["Move"]);
        var boost = new CallbackRecorder(asset["Shark"]["Boost"]);
        h.Devices.Press(KeyCode.W);
        h.Devices.Press(KeyCode.Space);
        // This poll makes both keys already held when the asset is enabled, instead of newly
        // pressed. Move sets initialStateCheck in the JSON and Boost does not, which is why their
        // results differ.
        h.Frame();

        asset.Enable();
        h.Frame();
        Assert.Equal("Performed (0,1)", move.Text);
        Assert.Empty(boost.Entries);

        // A later enable (after a bite's push-back) delivers the still-held key again.
        asset.Disable();
        asset.Enable();
        h.Frame();
        Assert.Equal("Performed (0,1) | Canceled (0,0) | Performed (0,1)", move.Text);
        Assert.Empty(boost.Entries);
    }

    [Fact]
    public void Copies_of_one_asset_keep_their_own_state_and_callbacks()
    {
        using var h = new InputHost();
        var a = SharkInput.Load();
        var b = a.Clone();
        var c = SharkInput.Load();
        var recA = new CallbackRecorder(a["Shark"]["Move"]);
        var recB = new CallbackRecorder(b["Shark"]["Move"]);
        var recC = new CallbackRecorder(c["Shark"]["Move"]);
        a.Enable();
        b.Enable();

        h.Devices.Press(KeyCode.D);
        h.Frame();
        // Disposing cancels the running action of this asset alone; the clone keeps its own state
        // and goes on.
        a.Dispose();
        h.Devices.Release(KeyCode.D);
        h.Devices.Press(KeyCode.A);
        // Releasing D and pressing A fall into one poll, so the clone goes straight from (1,0) to
        // (-1,0) without passing through rest.
        h.Frame();

        Assert.Equal("Performed (1,0) | Canceled (0,0)", recA.Text);
        Assert.Equal("Performed (1,0) | Performed (-1,0)", recB.Text);
        Assert.Empty(recC.Entries);
        Assert.True(b["Shark"]["Move"].inProgress);
        Assert.Throws<ObjectDisposedException>(() => a.Enable());
    }

    [Theory]
    [InlineData("Keyboard", "(0,1)", "")]
    [InlineData("Touch", "", "(1,0)")]
    [InlineData(null, "(0,1)", "(1,0)")]
    public void Binding_mask_keeps_only_bindings_of_the_group(string? group, string fromKeys, string fromStick)
    {
        using var h = new InputHost();
        var asset = SharkInput.Load();
        // The mask is set before enabling. Under "Keyboard" the composite still works although it
        // carries no group itself; its parts do.
        if (group is not null) asset.bindingMask = InputBinding.MaskByGroup(group);
        var move = asset["Shark"]["Move"];
        asset.Enable();

        h.Devices.Press(KeyCode.W);
        h.Frame();
        string keys = move.inProgress ? CallbackRecorder.Fmt(move.ReadValue<Vector2>()) : "";
        h.Devices.Release(KeyCode.W);
        h.Frame();
        // Disabling and enabling again separates the halves, so a value left by the key cannot
        // pass for the stick's.
        asset.Disable();
        asset.Enable();
        h.Devices.SetLeftStick(new Vector2(1, 0));
        h.Frame();
        string stick = move.ReadValue<Vector2>() != Vector2.Zero ? CallbackRecorder.Fmt(move.ReadValue<Vector2>()) : "";

        Assert.Equal((fromKeys, fromStick), (keys, stick));
    }

    [Fact]
    public void Actions_are_found_by_name_and_path()
    {
        var asset = SharkInput.Load();
        Assert.Same(asset["Shark"]["Move"], asset.FindAction("Shark/Move"));
        // Lookup ignores case, and a bare action name is found without its map.
        Assert.Same(asset["shark"]["boost"], asset.FindAction("Boost"));
        Assert.Null(asset.FindAction("Shark/Jump"));
        // The indexers throw for an unknown name, where FindAction returns null and
        // FindControlSchemeIndex returns -1.
        Assert.Throws<KeyNotFoundException>(() => asset["Fish"]);
        Assert.Throws<KeyNotFoundException>(() => asset["Shark"]["Jump"]);
        Assert.Equal(1, asset.FindControlSchemeIndex("Touch"));
        Assert.Equal(-1, asset.FindControlSchemeIndex("Mouse"));
        int index = asset.FindBinding(new InputBinding("<Mouse>/rightButton"), out var action);
        // The index counts within the found action: the right mouse button is Boost's third
        // binding.
        Assert.Equal((2, "Boost"), (index, action?.name));
    }
}
