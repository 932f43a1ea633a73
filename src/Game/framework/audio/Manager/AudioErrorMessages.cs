namespace Brask.Lattice.AudioCore;

/// <summary>Texts of the sound engine's errors.</summary>
public static class AudioErrorMessages
{
    /// <summary>Play failed with ID '&lt;id&gt;'.</summary>
    public static string PlayMissingId(string? id) => "Play failed with ID '" + id + "'";
}
