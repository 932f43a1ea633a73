/*
 * Checks how an input asset is read from JSON, written back and copied. Assets are compared as
 * text: a helper flattens each one into lines, so a difference in a mapped field shows up as a
 * string mismatch. Further tests cover the short form of composite parts, the messages for broken
 * JSON, and whether a control scheme finds its devices. That last test alone needs a running host;
 * the others work on the asset by itself.
 */
using Deepbite.Engine.InputSystem;

namespace Deepbite.Engine.Tests.Input;

public class ActionJsonTests
{
    /// <summary>
    /// Walks maps, actions, bindings and schemes in their stored order, so a change of order fails
    /// a comparison as surely as a changed value. C marks a composite, P one of its parts and B a
    /// plain binding.
    /// </summary>
    static string Describe(InputActionAsset asset)
    {
        var lines = new List<string> { asset.name };
        foreach (var map in asset.actionMaps)
            foreach (var a in map.actions)
            {
                lines.Add($"{map.name}/{a.name} {a.type} {a.expectedControlType} check={a.wantsInitialStateCheck} p={a.processors} i={a.interactions}");
                foreach (var b in a.bindings)
                    lines.Add($"  {(b.isComposite ? "C" : b.isPartOfComposite ? "P" : "B")} {b.name}|{b.path}|{b.groups}|{b.interactions}|{b.processors}|{b.action}");
            }
        foreach (var s in asset.controlSchemes)
            lines.Add($"scheme {s.name} {s.bindingGroup} {string.Join(",", s.deviceRequirements)}");
        return string.Join("\n", lines);
    }

    [Fact]
    public void Written_json_reads_back_to_the_same_asset()
    {
        var asset = SharkInput.Load();
        // The Shark JSON holds no processors, so this added action gives the round trip a
        // processor string to carry, along with a second interaction string.
        asset["Shark"].AddAction("Look", InputActionType.Value, "<Mouse>/delta", "hold(duration=0.3)", "scale(factor=2)", "Vector2");
        var read = InputActionAsset.FromJson(asset.ToJson());

        Assert.Equal(Describe(asset), Describe(read));
        // The two closing bars pin the interactions as empty; the processors and action after them
        // are left open.
        Assert.Contains("  P up|<Keyboard>/w|Keyboard||", Describe(read));
        Assert.Contains("Shark/Move PassThrough Stick check=True", Describe(read));
        Assert.Equal(Describe(asset), Describe(asset.Clone()));
    }

    [Fact]
    public void Parts_may_be_written_as_an_object_of_paths()
    {
        var asset = InputActionAsset.FromJson("""
            { "maps": [ { "name": "M", "actions": [ { "name": "Move", "bindings": [
                { "composite": "2DVector", "parts": { "up": "<Keyboard>/w", "down": { "path": "<Keyboard>/s", "groups": "Keyboard" } } } ] } ] } ] }
            """);
        var b = asset["M"]["Move"].bindings;
        // The composite itself takes the first slot and its parts follow in written order: one
        // composite plus two parts makes three.
        Assert.Equal(3, b.Count);
        Assert.True(b[0].isComposite && b[1].isPartOfComposite && b[2].isPartOfComposite);
        Assert.Equal(("up", "down", "Keyboard"), (b[1].name, b[2].name, b[2].groups));
    }

    [Theory]
    [InlineData("{ \"maps\": [ ", "not valid JSON")]
    [InlineData("[]", "must be a JSON object")]
    [InlineData("{ \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\", \"type\": \"Trigger\" } ] } ] }", "map 'M', action 'A': unknown type 'Trigger'")]
    [InlineData("{ \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\" }, { \"name\": \"a\" } ] } ] }", "map 'M', action 'a' appears twice")]
    [InlineData("{ \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\", \"binding\": [] } ] } ] }", "unknown property \"binding\"")]
    [InlineData("{ \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\", \"bindings\": [ { \"composite\": \"2DVector\" } ] } ] } ] }", "action 'A', binding 0: composite '2DVector' needs \"parts\"")]
    [InlineData("{ \"maps\": [ { \"name\": \"M\", \"actions\": [ { \"name\": \"A\", \"bindings\": [ { \"path\": \"<Keyboard>/w\", \"interactions\": \"hold(duration)\" } ] } ] } ] }", "binding 0: interactions 'hold(duration)'")]
    [InlineData("{ \"maps\": [ { \"actions\": [] } ] }", "needs a non-empty \"name\"")]
    [InlineData("{ \"controlSchemes\": [ { \"name\": \"K\", \"devices\": [ { \"devicePath\": \"<Keyboard>\", \"isOptional\": \"no\" } ] } ] }", "control scheme 'K': \"isOptional\" must be true or false")]
    public void Broken_json_names_the_place_of_the_fault(string json, string expected)
    {
        // Assert.Throws accepts exactly FormatException, so a parser's own exception type escaping
        // from FromJson would fail the case.
        var e = Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Control_schemes_report_their_required_devices()
    {
        using var h = new InputHost();
        var asset = SharkInput.Load();
        h.Frame();
        Assert.True(asset.FindControlScheme("Keyboard")!.AreRequiredDevicesPresent(h.Rt.Input));
        Assert.False(asset.FindControlScheme("Touch")!.AreRequiredDevicesPresent(h.Rt.Input));
        // Presence is asked again after another frame; the asset is not enabled here, so the
        // answer rests on the devices.
        h.Devices.KeyboardPresent = false;
        h.Frame();
        Assert.False(asset.FindControlScheme("Keyboard")!.AreRequiredDevicesPresent(h.Rt.Input));
    }
}
