using Korvan.Halcyon.Core;

namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>Builds analytics events and gives them to one manager. Every event sent through a reporter carries a payload dictionary.</summary>
    public abstract class AnalyticsReporter
    {
        /// <summary>The reporter's logger, tagged with this class and never enabled.</summary>
        protected readonly Logger logger;

        /// <summary>The manager events are sent to.</summary>
        protected readonly AnalyticsManager manager;

        /// <summary>A reporter sending to <paramref name="inManager"/>.</summary>
        protected AnalyticsReporter(AnalyticsManager inManager)
        {
            logger = new Logger(typeof(AnalyticsReporter));
            manager = inManager;
        }

        /// <summary>Gives the event an empty payload when it has none, adds the default payloads, and sends it.</summary>
        public virtual void Send(AnalyticsEvent evt)
        {
            ArgumentNullException.ThrowIfNull(evt);
            evt.Payload ??= new Dictionary<string, object?>();
            AddDefaultPayloads(evt);
            manager.SendEvent(evt);
        }

        /// <summary>Sets an attribute through the manager; a blank name is refused, a null value becomes the empty text.</summary>
        public virtual void SetAttribute(string? name, object? value)
        {
            if (string.IsNullOrWhiteSpace(name))
            {
                logger.Error("Attribute name must not be null or empty! ");
                return;
            }
            if (value is null)
            {
                logger.Warn("Attribute value must not be null! Empty string will be used instead.");
                value = "";
            }
            manager.SetAttribute(name, value);
        }

        /// <summary>Adds the reporter's standard payload entries; nothing here.</summary>
        public virtual void AddDefaultPayloads(AnalyticsEvent evt)
        {
        }
    }
}
