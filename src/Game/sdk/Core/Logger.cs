namespace Korvan.Halcyon.Core
{
    /// <summary>
    /// The per-class logger of the SDK suite. Info and warning lines reach the engine's log only while
    /// <see cref="Enable"/> is set; errors always do. Each line carries the level and the owning class's full name.
    /// </summary>
    public class Logger
    {
        readonly string type;

        /// <summary>A disabled logger whose lines name <paramref name="classType"/>.</summary>
        public Logger(Type classType)
        {
            ArgumentNullException.ThrowIfNull(classType);
            type = classType.FullName ?? classType.Name;
        }

        /// <summary>Whether info and warning lines are written; false at construction.</summary>
        public bool Enable { get; set; }

        /// <summary>The full name of the class the logger was made for.</summary>
        public string Type => type;

        /// <summary>When enabled, writes "[INFO][type] message" to the info channel.</summary>
        public virtual void Info(string message)
        {
            if (Enable) Debug.Log(string.Concat("[INFO][", type, "] ", message));
        }

        /// <summary>When enabled, writes "[WARN][type] message" to the warning channel.</summary>
        public virtual void Warn(string message)
        {
            if (Enable) Debug.LogWarning(string.Concat("[WARN][", type, "] ", message));
        }

        /// <summary>Always writes "[ERR][type] message" to the error channel.</summary>
        public virtual void Error(string message) => Debug.LogError(string.Concat("[ERR][", type, "] ", message));
    }
}
