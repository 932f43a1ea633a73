/// <summary>
/// A simple stand-in for the in-world rank text: shows "Rank {0}" above the creature on the frame's overlay
/// text for <see cref="duration"/> seconds, at most once per duration (calls in between do nothing). Used on
/// creatures of levels that run without the situational text system.
/// </summary>
public sealed class EdibleRankOverlayText : MonoBehaviour, IEdibleRankTextEventTrigger
{
    /// <summary>The text; {0} is the rank.</summary>
    public string text = "Rank {0}";

    /// <summary>Seconds the text shows and the least time between two shows.</summary>
    public float duration = 1f;

    public int fontSize = 24;

    public Color color = new(1f, 0.85f, 0.3f, 1f);

    /// <summary>Height above the creature's position.</summary>
    public float heightOffset = 1.2f;

    float lastTriggerTime;
    bool m_shownOnce;
    string m_shown = "";
    string? m_formattedText;
    int m_formattedRank;

    /// <summary>The text shown now, or empty.</summary>
    public string CurrentText => IsShowing ? m_shown : "";

    bool IsShowing => m_shownOnce && Time.time - lastTriggerTime < duration;

    public void ShowRequiredEdibleRank(int requiredRank)
    {
        if (m_shownOnce && Time.time - lastTriggerTime < duration) return;
        m_shownOnce = true;
        lastTriggerTime = Time.time;
        // The same text for the same rank is formatted once, not at every show.
        if (!ReferenceEquals(m_formattedText, text) || m_formattedRank != requiredRank)
        {
            m_shown = string.Format(text, requiredRank);
            m_formattedText = text;
            m_formattedRank = requiredRank;
        }
    }

    protected override void LateUpdate()
    {
        if (!IsShowing || Camera.main is not { } camera) return;
        Vector3 screen = camera.WorldToScreenPoint(transform.position + new Vector3(0f, heightOffset, 0f));
        if (screen.Z <= 0f) return;
        float width = m_shown.Length * fontSize * 0.5f;
        Runtime.Current.Overlay.DrawText(m_shown, screen.X - width * 0.5f, screen.Y + fontSize, fontSize, color);
    }
}
