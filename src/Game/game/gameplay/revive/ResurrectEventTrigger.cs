/// <summary>
/// The revive events of the player's shark. The shark's template connects the components that reset on a revive
/// (health, boost, attack, body, control) to <see cref="resurrectEvent"/>; each event passes the shark's object.
/// </summary>
public sealed class ResurrectEventTrigger : MonoBehaviour
{
    /// <summary>A revive begins.</summary>
    public sealed class ResurrectEventStarted : GameEvent<GameObject>
    {
    }

    /// <summary>The shark is revived.</summary>
    public sealed class ResurrectEvent : GameEvent<GameObject>
    {
    }

    /// <summary>A revive is over.</summary>
    public sealed class ResurrectEventFinished : GameEvent<GameObject>
    {
    }

    public ResurrectEventStarted? resurrectEventStarted = new();
    public ResurrectEvent? resurrectEvent = new();
    public ResurrectEventFinished? resurrectEventFinished = new();

    /// <summary>Raises <see cref="resurrectEventStarted"/> with the shark's object.</summary>
    public void ResurrectStarted() => resurrectEventStarted?.Invoke(gameObject);

    /// <summary>Raises <see cref="resurrectEvent"/> with the shark's object; the revive system calls it on a revive.</summary>
    public void Resurrect() => resurrectEvent?.Invoke(gameObject);

    /// <summary>Raises <see cref="resurrectEventFinished"/> with the shark's object.</summary>
    public void ResurrectFinished() => resurrectEventFinished?.Invoke(gameObject);
}
