namespace Deepbite.Engine;

/// <summary>How a spline passes its control points.</summary>
public enum SplineType
{
    /// <summary>A smooth curve through every point.</summary>
    CatmullRom = 0,
    /// <summary>Cubic Bézier segments shaped by each point's handles.</summary>
    Bezier = 1,
}

/// <summary>The space the control points are given in.</summary>
public enum SplineSpace
{
    /// <summary>Points are world positions.</summary>
    World = 0,
    /// <summary>Points are in the spline object's local space and follow its transform.</summary>
    Local = 1,
}

/// <summary>The frame phase in which a spline user does its work.</summary>
public enum SplineUpdateMethod
{
    Update = 0,
    FixedUpdate = 1,
    LateUpdate = 2,
}
