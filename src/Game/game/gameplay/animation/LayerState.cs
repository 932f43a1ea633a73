/// <summary>Where an animation layer's weight is.</summary>
public enum LayerState
{
    Off = 0,
    BlendingIn = 1,
    On = 2,
    BlendingOut = 3,
}
