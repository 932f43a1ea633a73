/// <summary>The general AI record every creature's AI setting holds: food-chain rank and water-surface rule.</summary>
[ContentType]
public class AIGeneralData : AIStateData
{
    /// <summary>The creature's rank among AI creatures; <see cref="Ignore"/> keeps it out of AI-versus-AI hunting.</summary>
    public enum FoodChainPosition { Ignore = 0, Low = 1, Medium = 2, High = 3 }

    /// <summary>Which side of the water surface the creature's goals must stay on.</summary>
    public enum AvoidWaterSurface { No = 0, FromBelow = 1, FromAbove = 2 }

    public FoodChainPosition foodChainPosition = FoodChainPosition.Ignore;
    public AvoidWaterSurface avoidWaterSurface = AvoidWaterSurface.No;

    public FoodChainPosition FoodChainPos => foodChainPosition;
    public AvoidWaterSurface AvoidWater => avoidWaterSurface;
}

/// <summary>A state that reads one tuning record: a new record of that class with its defaults.</summary>
public interface IHasStateData
{
    AIStateData RequiredData { get; }
}

/// <summary>A state that reads a second tuning record besides its required one.</summary>
public interface IHasMultipleStateDatas : IHasStateData
{
    AIStateData AdditionalData { get; }
}
