/// <summary>Where a sea bird is.</summary>
public enum BirdState
{
    OnLand = 0,
    OnWaterSurface = 1,
    OnWater = 2,
    Flying = 3,
}
