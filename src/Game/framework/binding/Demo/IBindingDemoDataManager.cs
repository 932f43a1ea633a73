namespace Brask.Lattice.Weave.Demo;

/// <summary>The screen model of the binding demonstration screen: a tap counter and a badge shown after odd taps.</summary>
[WvCustom]
public interface IBindingDemoDataManager : IBaseDataManager
{
    /// <summary>Taps so far.</summary>
    [WvCustom] int Taps { get; }

    /// <summary>True after an odd number of taps.</summary>
    [WvCustom] bool BadgeVisible { get; }

    /// <summary>Counts a tap and announces both members.</summary>
    [WvCustom] WvVoid? Tap();
}
