/// <summary>A wirable event carrying the <see cref="VisibilityEvents"/> component that raised it.</summary>
public sealed class VisibilityEvent : GameEvent<VisibilityEvents>
{
}
