namespace BRASK.Common.Extensions
{
    /// <summary>Placing UI rectangles by their centre rather than their pivot.</summary>
    public static class RectTransformExtensions
    {
        /// <summary>The local offset from the pivot to the centre: (size.x (0.5 − pivot.x), size.y (0.5 − pivot.y), 0).</summary>
        public static Vector3 GetSizeOffset(Vector2 size, Vector2 pivot) =>
            new(size.X * (0.5f - pivot.X), size.Y * (0.5f - pivot.Y), 0f);

        /// <summary>The local offset from the rectangle's pivot to its centre.</summary>
        public static Vector3 GetSizeOffset(this IUIRectangle rect) => GetSizeOffset(rect.sizeDelta, rect.pivot);

        /// <summary>The world position of the rectangle's centre.</summary>
        public static Vector3 GetCenter(this IUIRectangle rect) => rect.TransformPoint(rect.GetSizeOffset());

        /// <summary>Moves the rectangle so that its centre lands on the world position <paramref name="value"/>.</summary>
        public static void SetCenter(this IUIRectangle rect, Vector3 value) =>
            rect.position = value - rect.TransformVector(rect.GetSizeOffset());

        /// <summary>The local position of the rectangle's centre: local position plus the size offset.</summary>
        public static Vector3 GetLocalCenter(this IUIRectangle rect) => rect.localPosition + rect.GetSizeOffset();

        /// <summary>Sets the local position so that the rectangle's centre lands on <paramref name="value"/>.</summary>
        public static void SetLocalCenter(this IUIRectangle rect, Vector3 value) =>
            rect.localPosition = value - rect.GetSizeOffset();

        /// <summary>Sets the world position.</summary>
        public static void SetPosition(this IUIRectangle rect, Vector3 p) => rect.position = p;

        /// <summary>Sets the local position.</summary>
        public static void SetLocalPosition(this IUIRectangle rect, Vector3 p) => rect.localPosition = p;

        /// <summary>Sets the anchored position from x and y of <paramref name="p"/>.</summary>
        public static void SetAnchoredPosition(this IUIRectangle rect, Vector3 p) => rect.anchoredPosition = new Vector2(p.X, p.Y);
    }
}
