namespace Deepbite.Engine;

/// <summary>A running blend of a <see cref="CameraBrain"/>.</summary>
public readonly struct CameraBlend
{
    /// <summary>The outgoing camera (the one live before the switch).</summary>
    public readonly VirtualCamera from;

    /// <summary>The incoming, now live camera.</summary>
    public readonly VirtualCamera to;

    /// <summary>Length of the blend in seconds.</summary>
    public readonly float duration;

    /// <summary>Seconds since the blend started.</summary>
    public readonly float timeInBlend;

    /// <summary>How the blend progresses.</summary>
    public readonly CameraBlendStyle style;

    internal CameraBlend(VirtualCamera from, VirtualCamera to, float duration, float timeInBlend, CameraBlendStyle style)
    {
        this.from = from;
        this.to = to;
        this.duration = duration;
        this.timeInBlend = timeInBlend;
        this.style = style;
    }

    /// <summary>The incoming camera's weight now (0 at the start, 1 at the end).</summary>
    public float BlendWeight => CameraBlendDefinition.Weight(style, duration > 0f ? timeInBlend / duration : 1f);
}
