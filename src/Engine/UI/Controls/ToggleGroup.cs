namespace Deepbite.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public class ToggleGroup : Behaviour
{
    /// <summary>Whether every toggle may be off.</summary>
    public bool allowSwitchOff;

    readonly List<Toggle> _toggles = new();

    internal void RegisterToggle(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    /// <summary>Switches every other toggle off because <paramref name="toggle"/> came on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (ReferenceEquals(t, toggle) || !t.isOn) continue;
            t.Set(false, sendCallback, true);
        }
    }

    /// <summary>Whether any registered toggle is on.</summary>
    public bool AnyTogglesOn() => ActiveToggleCount() > 0;

    /// <summary>Number of registered toggles that are on.</summary>
    public int ActiveToggleCount()
    {
        int n = 0;
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i].isOn) n++;
        return n;
    }

    /// <summary>The first registered toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i].isOn) return _toggles[i];
        return null;
    }

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i].isOn) yield return _toggles[i];
    }

    /// <summary>Switches every toggle off (allowed whatever <see cref="allowSwitchOff"/> says).</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        for (int i = 0; i < _toggles.Count; i++) _toggles[i].Set(false, sendCallback, true);
    }
}
