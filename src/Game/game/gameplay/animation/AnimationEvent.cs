/// <summary>A wirable event carrying the name of an animation event.</summary>
public sealed class AnimationEvent : GameEvent<string>
{
}
