namespace BRASK.Logging
{
    /// <summary>The remote error reporter's face.</summary>
    public interface ILoggerManager
    {
        /// <summary>Starts listening to the log.</summary>
        void Initialize();

        /// <summary>Builds one error record and sends it (nothing when the reporter is not configured).</summary>
        void SendLog(string message, string stackTrace, LogType type, int count);
    }
}
