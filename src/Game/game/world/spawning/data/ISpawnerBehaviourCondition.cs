/// <summary>
/// A condition on a spawner (whether it exists this session, may spawn, may spawn on screen). Records store
/// each condition with its class through "$type"; only registered classes that implement this interface load.
/// </summary>
public interface ISpawnerBehaviourCondition
{
    bool Evaluate();
}
