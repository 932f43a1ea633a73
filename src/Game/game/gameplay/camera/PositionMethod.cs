/// <summary>How the follow camera places itself beside the path.</summary>
public enum PositionMethod
{
    SplineNormal = 0,
    AverageSplineNormal = 1,
}
