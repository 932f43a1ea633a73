/// <summary>Something on the player's shark that reacts when a rush starts and ends.</summary>
public interface IRushReaction
{
    /// <summary>A rush has started.</summary>
    void OnRushStarted();

    /// <summary>The rush has ended.</summary>
    void OnRushEnded();
}
