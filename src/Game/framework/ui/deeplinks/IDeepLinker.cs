using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>
/// Turns the link that started the game ("deeplink://" and a path of state names) into a jump of the
/// screen state machine; screens call its two actions through bound expressions.
/// </summary>
[WvCustom]
public interface IDeepLinker : IBaseDataManager, IInjectedType
{
    /// <summary>Reads the link (the game's own offline link, else the platform's) and finds its states.</summary>
    [WvCustom] WvVoid? InitaliseLinkData();

    /// <summary>Jumps along the link's states.</summary>
    [WvCustom] WvVoid? ExecuteStateJump();

    /// <summary>Raised when the jump has arrived (its last state is on top).</summary>
    WvEventRegister onStateJumpComplete { get; }

    /// <summary>Whether the jump shows the transitions of its intermediate states.</summary>
    bool showStateTransitions { get; set; }

    /// <summary>True while there is a link to follow.</summary>
    bool hasLink { get; }

    /// <summary>The link's configurations, in path order.</summary>
    List<StateConfiguration> statesInJump { get; }

    /// <summary>Sets a link given by the game itself instead of the platform's.</summary>
    WvVoid? SetOfflineLinkPath(string link);

    /// <summary>The content folder (prefix) where the configurations named by the link lie.</summary>
    string stateConfigurationFilePath { get; set; }

    /// <summary>Path segments that are neither a configuration nor "ShowTransitions".</summary>
    List<string> additionalConfigurationData { get; }
}
