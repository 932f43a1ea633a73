namespace Deepbite.Engine.UI;

/// <summary>One vertex of a UI mesh: position, normal, tangent, 32-bit colour and four uv sets.</summary>
public struct UIVertex
{
    /// <summary>Position in the graphic's local space (origin at the pivot).</summary>
    public Vector3 position;
    /// <summary>Normal (back of the canvas by default).</summary>
    public Vector3 normal;
    /// <summary>Tangent.</summary>
    public Vector4 tangent;
    /// <summary>Vertex colour.</summary>
    public Color32 color;
    /// <summary>Main texture coordinates (0,0 = bottom-left of the texture).</summary>
    public Vector4 uv0;
    /// <summary>Second texture-coordinate set.</summary>
    public Vector4 uv1;
    /// <summary>Third texture-coordinate set.</summary>
    public Vector4 uv2;
    /// <summary>Fourth texture-coordinate set.</summary>
    public Vector4 uv3;

    /// <summary>A white vertex at the origin facing the viewer.</summary>
    public static UIVertex simpleVert => new()
    {
        position = Vector3.Zero,
        normal = -Vector3.UnitZ,
        tangent = new Vector4(1f, 0f, 0f, -1f),
        color = new Color32(255, 255, 255, 255),
    };
}
