namespace Deepbite.Engine;

/// <summary>
/// A blend used between two virtual cameras named by their objects' names; either name may be
/// <see cref="AnyCamera"/>.
/// </summary>
public sealed class CustomBlend
{
    /// <summary>The wildcard name matching every camera.</summary>
    public const string AnyCamera = "**ANY CAMERA**";

    /// <summary>Name of the outgoing camera's object, or <see cref="AnyCamera"/>.</summary>
    public string from = AnyCamera;

    /// <summary>Name of the incoming camera's object, or <see cref="AnyCamera"/>.</summary>
    public string to = AnyCamera;

    /// <summary>The blend to use.</summary>
    public CameraBlendDefinition blend = new(CameraBlendStyle.EaseInOut, 2f);

    /// <summary>An empty entry (wildcards both sides).</summary>
    public CustomBlend() { }

    /// <summary>An entry for the pair <paramref name="from"/> → <paramref name="to"/>.</summary>
    public CustomBlend(string from, string to, CameraBlendDefinition blend)
    {
        this.from = from;
        this.to = to;
        this.blend = blend;
    }
}
