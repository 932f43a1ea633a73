/// <summary>Raised when the player's bite lands: the bitter's object, the edible, whether it was lethal, the damage type.</summary>
public sealed class BittenEvent : GameEvent<GameObject, Edible, bool, DamageType> { }

/// <summary>An event with a scene object.</summary>
public sealed class SceneObjectEvent : GameEvent<GameObject> { }

/// <summary>An event with an eater.</summary>
public sealed class EaterEvent : GameEvent<Eater> { }
