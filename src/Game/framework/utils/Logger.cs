using Deepbite.Engine;

namespace Brask.Lattice.Utils
{
    /// <summary>A per-class logger: prefixes each message with its level and the class's full name. Always logs.</summary>
    public class Logger
    {
        /// <summary>The class's full name.</summary>
        protected readonly string m_type;

        /// <summary>Creates a logger for <paramref name="type"/>.</summary>
        public Logger(Type type)
        {
            ArgumentNullException.ThrowIfNull(type);
            m_type = type.ToString();
        }

        /// <summary>Logs "[INFO][type] message".</summary>
        public virtual void Info(string message) => Debug.Log(string.Concat("[INFO][", m_type, "] ", message));

        /// <summary>Logs the warning "[WARN][type] message".</summary>
        public virtual void Warn(string message) => Debug.LogWarning(string.Concat("[WARN][", m_type, "] ", message));

        /// <summary>Logs the error "[ERR][type] message".</summary>
        public virtual void Error(string message) => Debug.LogError(string.Concat("[ERR][", m_type, "] ", message));
    }
}
