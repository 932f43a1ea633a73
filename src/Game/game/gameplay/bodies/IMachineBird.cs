/// <summary>What the creature AI reads from a sea bird's body.</summary>
public interface IMachineBird
{
    /// <summary>The bird's state, classified every physics step.</summary>
    BirdState CurrentBirdState { get; }

    /// <summary>True while flying.</summary>
    bool IsFlying { get; }

    /// <summary>True while standing on land.</summary>
    bool IsOnLand { get; }

    /// <summary>True while floating on the water surface.</summary>
    bool IsOnWaterSurface { get; }

    /// <summary>0 on the surface to 1 at full flight height.</summary>
    float LowFlyBlend { get; set; }

    /// <summary>Seconds since the bird took off.</summary>
    float TakeOffTimer { get; set; }

    /// <summary>1 right after take-off, 0 after half a second of flight.</summary>
    float TakeOffBlend { get; set; }
}
