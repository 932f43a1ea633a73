namespace BRASK.Logging
{
    /// <summary>One distinct (message, stack trace) pair seen by the error reporter.</summary>
    public struct LoggingMessage
    {
        /// <summary>The logged message.</summary>
        public string Message;

        /// <summary>The logged stack trace.</summary>
        public string StackTrace;

        /// <summary>How often the pair has been logged during the run.</summary>
        public int Count;

        /// <summary>When the pair was last sent (UTC).</summary>
        public DateTime LastTime;
    }
}
