/// <summary>Where a state is in its layer: not playing, faded to, playing, or faded from.</summary>
public enum PlayState
{
    Stopped = 0,
    Starting = 1,
    Playing = 2,
    Stopping = 3,
}
