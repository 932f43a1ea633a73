/// <summary>A level object that the level build places onto its nearest path.</summary>
public interface ISnapToSpline
{
    /// <summary>The object's node.</summary>
    Transform Transform { get; }

    /// <summary>The name of the path it was snapped to (written by the snapping).</summary>
    string SplineName { get; set; }

    /// <summary>Whether the snapping also turns its right axis along the path.</summary>
    bool SnapRotation { get; }
}
