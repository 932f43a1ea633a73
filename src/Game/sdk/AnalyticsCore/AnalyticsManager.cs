using System.Reflection;
using System.Runtime.ExceptionServices;
using Korvan.Halcyon.Core;

namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>
    /// Hands every call, unchanged, to each of its providers in list order. An error thrown by a provider ends
    /// the visit (later providers are not called) and reaches the caller. Optional provider abilities (storing
    /// unsent events, foreground/background changes) are tested for on each call. Main thread only.
    /// </summary>
    public class AnalyticsManager : IGameStateChangeSupport
    {
        /// <summary>The class's logger; nothing enables it, so only its errors reach the log.</summary>
        protected static readonly Logger Log = new(typeof(AnalyticsManager));

        readonly List<AnalyticsProviderBase> providers;
        bool isConfigured;
        bool isInstallTracked;

        /// <summary>A manager over <paramref name="providerList"/>, kept (not copied). A null list is reported and treated as empty.</summary>
        public AnalyticsManager(List<AnalyticsProviderBase>? providerList)
        {
            if (providerList is null) Log.Error("Manager can't be initalized, list of providers can't be null.");
            providers = providerList ?? new List<AnalyticsProviderBase>();
        }

        /// <summary>The providers in fan-out order.</summary>
        public IReadOnlyList<AnalyticsProviderBase> Providers => providers;

        /// <summary>True after the first <see cref="Configure"/>.</summary>
        public bool IsConfigured => isConfigured;

        /// <summary>True once <see cref="TrackInstall"/> reached the providers.</summary>
        public bool IsInstallTracked => isInstallTracked;

        /// <summary>Reports the state change to each provider that supports it.</summary>
        public virtual void ChangeGameState(GameStateChangeType changeType)
        {
            if (Log.Enable) Log.Info(string.Format("Updating the game state to: {0}", changeType));
            foreach (var p in providers)
                if (p is IGameStateChangeSupport s) s.ChangeGameState(changeType);
        }

        /// <summary>Configures every provider, once; a second call is refused with an error.</summary>
        public virtual void Configure(string playerID, IAnalyticsGameDataBroker gameDataBroker)
        {
            if (isConfigured)
            {
                Log.Error("The AnalyticsManager has already been initialized.");
                return;
            }
            foreach (var p in providers) p.Configure(playerID, gameDataBroker);
            isConfigured = true;
        }

        /// <summary>Tracks the install on every provider; refused before <see cref="Configure"/>, repeated with a warning.</summary>
        public virtual void TrackInstall()
        {
            if (!isConfigured)
            {
                Log.Error("Tracking install can't be done without calling Configure() first. Bailing out.");
                return;
            }
            if (isInstallTracked) Log.Warn("Tracking install has already been performed. Are you sure you are not doing it multiple times?");
            foreach (var p in providers) p.TrackInstall();
            isInstallTracked = true;
        }

        /// <summary>Starts tracking on every provider.</summary>
        public virtual void StartTracking()
        {
            foreach (var p in providers) p.StartTracking();
        }

        /// <summary>Hands <paramref name="evt"/> to every provider; each applies its own rules.</summary>
        public virtual void SendEvent(AnalyticsEvent evt)
        {
            if (Log.Enable) Log.Info(string.Format("Sending {0}: {1}", evt.Type, evt.ID));
            foreach (var p in providers) p.SendEvent(evt);
        }

        /// <summary>Sets an attribute on every provider.</summary>
        public virtual void SetAttribute(string name, object value)
        {
            if (Log.Enable) Log.Info("Setting attribute: " + name);
            foreach (var p in providers) p.SetAttribute(name, value);
        }

        /// <summary>Tells every provider whether the user opted in to analytics.</summary>
        public virtual void UpdatePrivacy(bool userOptedInToAnalytics)
        {
            if (Log.Enable) Log.Info(string.Format("Privacy updated - user opted in: {0}", userOptedInToAnalytics));
            foreach (var p in providers) p.UpdatePrivacy(userOptedInToAnalytics);
        }

        /// <summary>In the editor the device id; otherwise, once configured, the first provider's id; else null.</summary>
        public virtual string? GetUserID()
        {
            if (Application.isEditor) return SystemInfo.deviceUniqueIdentifier;
            if (!isConfigured || providers.Count == 0) return null;
            return providers[0].GetAnalyticsID();
        }

        /// <summary>Each provider's per-frame work; called once per frame.</summary>
        public void Update()
        {
            foreach (var p in providers) p.Update();
        }

        /// <summary>The id of the first provider that is a <typeparamref name="T"/>, or null.</summary>
        public string? GetUserID<T>() where T : AnalyticsProviderBase
        {
            foreach (var p in providers)
                if (p is T) return p.GetAnalyticsID();
            return null;
        }

        /// <summary>A new reporter of class <typeparamref name="T"/>, built through its one-argument constructor with this manager.</summary>
        public T CreateReporter<T>() where T : AnalyticsReporter
        {
            try
            {
                return (T)Activator.CreateInstance(typeof(T), this)!;
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                throw;
            }
        }

        /// <summary>Asks each provider that can to store its unsent events.</summary>
        public void StoreUnsentEvents()
        {
            if (Log.Enable) Log.Info("Instructing providers to store unsent events to the device memory.");
            foreach (var p in providers)
            {
                if (p is ICacheSupportV2 v2) v2.StoreUnsentEvents();
                else if (p is ICacheSupport v1) v1.StoreUnsavedEvents();
            }
        }

        /// <summary>Asks each provider with the second cache form to store its unsent events at the end of the game.</summary>
        public void StoreUnsentEventsOnQuit()
        {
            if (Log.Enable) Log.Info("Instructing providers to store unsent events to the device memory - OnQuit");
            foreach (var p in providers)
                if (p is ICacheSupportV2 v2) v2.StoreUnsentEventsEndOfGame();
        }

        /// <summary>Asks each provider with the second cache form to store its unsent events on pause.</summary>
        public void StoreUnsentEventsOnPause()
        {
            if (Log.Enable) Log.Info("Instructing providers to store unsent events to the device memory - OnPause");
            foreach (var p in providers)
                if (p is ICacheSupportV2 v2) v2.StoreUnsentEventsOnPause();
        }
    }
}
