namespace Deepbite.Engine;

/// <summary>
/// Fog as the renderer applies it: linear with distance from the camera between <see cref="start"/> and
/// <see cref="end"/>, only below <see cref="ceiling"/> (it fades out over one unit above it), its colour
/// moving from <see cref="color"/> at the ceiling to <see cref="deepColor"/> <see cref="deepDepth"/> below it.
/// </summary>
public readonly record struct FogSettings(bool enabled, Color color, float start, float end, float ceiling, Color deepColor, float deepDepth);
