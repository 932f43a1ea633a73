using BRASK.Common.Stats;

/// <summary>
/// The tunables of the player's automatic attack that the shark's stats share and set: the stats are the
/// attack's own objects, so a modifier added through either side is the same change.
/// </summary>
public interface IPlayerAttackStats
{
    /// <summary>Damage of one bite.</summary>
    Stat Damage { get; }

    /// <summary>Seconds a grab lasts.</summary>
    Stat GrabDuration { get; }

    /// <summary>Reach of the swallow.</summary>
    Stat KillRadius { get; }

    /// <summary>Reach of the grab.</summary>
    Stat GrabRadius { get; }

    /// <summary>Reach of the bite.</summary>
    Stat BiteRadius { get; }

    /// <summary>Sets the grab damage factor.</summary>
    void SetGrabCoef(float grabCoef);

    /// <summary>Replaces the bite push-back setting and computes the push-back time again from the body's mass.</summary>
    void SetBiteStateSetting(BiteStateSetting setting);
}
