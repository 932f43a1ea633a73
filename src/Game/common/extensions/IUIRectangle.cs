namespace BRASK.Common.Extensions
{
    /// <summary>
    /// What the centre helpers of <see cref="RectTransformExtensions"/> need of a UI rectangle: its size, pivot,
    /// placements and its transform of local points and vectors into the world.
    /// </summary>
    public interface IUIRectangle
    {
        /// <summary>The rectangle's size delta in its local units.</summary>
        Vector2 sizeDelta { get; }

        /// <summary>The pivot as a fraction of the size ((0.5, 0.5) is the centre).</summary>
        Vector2 pivot { get; }

        /// <summary>World position of the pivot.</summary>
        Vector3 position { get; set; }

        /// <summary>Local position of the pivot.</summary>
        Vector3 localPosition { get; set; }

        /// <summary>Position of the pivot relative to the anchors.</summary>
        Vector2 anchoredPosition { get; set; }

        /// <summary>A local point in world space.</summary>
        Vector3 TransformPoint(Vector3 point);

        /// <summary>A local vector in world space (rotation and scale, no translation).</summary>
        Vector3 TransformVector(Vector3 vector);
    }
}
