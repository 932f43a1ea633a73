/// <summary>The boost meter as the HUD, audio and analytics read it.</summary>
public interface IBoostData
{
    /// <summary>The meter's value.</summary>
    float CurrentBoost { get; }

    /// <summary>The meter's capacity.</summary>
    float MaxBoost { get; }

    /// <summary>
    /// Set by a boost press made while not in the air and cleared by the next release; it stops the refill.
    /// Not the same as the shark boosting.
    /// </summary>
    bool IsBoosting { get; }
}
