namespace Deepbite.Engine;

/// <summary>An image a material can name. The game's visuals are procedural; this holds size and name only for now.</summary>
public class Texture : EngineObject
{
    /// <summary>A texture of the given size.</summary>
    public Texture(int width, int height)
    {
        this.width = Math.Max(0, width);
        this.height = Math.Max(0, height);
        name = "Texture";
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }
}
