namespace Deepbite.Engine;

/// <summary>One particle as a renderer draws it: a world-space billboard.</summary>
public readonly struct ParticleRenderData
{
    /// <summary>Creates an entry.</summary>
    public ParticleRenderData(Vector3 position, float size, Color color, Vector3 velocity)
    {
        this.position = position;
        this.size = size;
        this.color = color;
        this.velocity = velocity;
    }

    /// <summary>World position of the centre.</summary>
    public Vector3 position { get; }
    /// <summary>World size (quad edge length).</summary>
    public float size { get; }
    /// <summary>Colour.</summary>
    public Color color { get; }
    /// <summary>World velocity (for stretched billboards).</summary>
    public Vector3 velocity { get; }
}
