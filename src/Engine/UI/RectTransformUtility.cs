namespace Deepbite.Engine;

/// <summary>
/// Screen and rectangle conversions for UI. Screen points are pixels from the bottom-left. A null
/// camera means a screen-space overlay canvas, whose world space is screen pixels. Rectangles with a
/// zero z scale stay hittable (their plane is taken from the rotation, not the matrix); a zero x or y
/// scale contains nothing.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The world point where the screen point's ray meets the rectangle's plane; false when the ray runs along it.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        worldPoint = default;
        var ray = ScreenPointToRay(cam, screenPoint);
        var normal = Vector3.Transform(-Vector3.UnitZ, rect.rotation);
        float denom = Vector3.Dot(normal, ray.direction);
        if (MathF.Abs(denom) < 1e-8f) return false;
        float t = Vector3.Dot(normal, rect.position - ray.origin) / denom;
        if (!float.IsFinite(t)) return false;
        worldPoint = ray.origin + ray.direction * t;
        return true;
    }

    /// <summary>The screen point in the rectangle's local space (origin at the pivot); false when it can't be mapped.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world)) return false;
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return float.IsFinite(localPoint.X) && float.IsFinite(localPoint.Y);
    }

    /// <summary>Whether the screen point lies inside the rectangle as seen through <paramref name="cam"/>.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var s = rect.lossyScale;
        if (MathF.Abs(s.X) < 1e-12f || MathF.Abs(s.Y) < 1e-12f) return false;
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local)) return false;
        return rect.rect.Contains(local);
    }

    /// <summary>A world point in screen pixels (bottom-left origin).</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
    {
        if (cam is null) return new Vector2(worldPoint.X, worldPoint.Y);
        var p = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The ray through a screen point: the camera's, or straight into the screen for overlays.</summary>
    public static Ray ScreenPointToRay(Camera? cam, Vector2 screenPoint)
    {
        if (cam is not null) return cam.ScreenPointToRay(new Vector3(screenPoint, 0f));
        return new Ray(new Vector3(screenPoint, -10_000f), Vector3.UnitZ);
    }

    /// <summary>The rectangle rounded to whole pixels on an overlay canvas (unchanged otherwise).</summary>
    public static Rect PixelAdjustRect(RectTransform rect, UI.Canvas? canvas)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var r = rect.rect;
        if (canvas is null || !canvas.pixelPerfect || canvas.renderMode == UI.RenderMode.WorldSpace) return r;
        float s = canvas.scaleFactor;
        if (s <= 0f) return r;
        var m = rect.localToWorldMatrix;
        var min = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        var max = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        var inv = rect.worldToLocalMatrix;
        var rmin = Vector3.Transform(new Vector3(MathF.Round(min.X), MathF.Round(min.Y), min.Z), inv);
        var rmax = Vector3.Transform(new Vector3(MathF.Round(max.X), MathF.Round(max.Y), max.Z), inv);
        return Rect.MinMaxRect(rmin.X, rmin.Y, rmax.X, rmax.Y);
    }
}
