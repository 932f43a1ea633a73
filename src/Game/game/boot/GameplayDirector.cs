using System.Collections;
using Deepbite.Engine.UI;
using BRASK.SKR.Analytics;
using BRASK.SKR.Audio;

namespace BRASK.SKR.Lifecycle.Directors
{
    /// <summary>
    /// A run: the interface ignores touches while the run's systems and scenes load; when loaded the run is
    /// announced, the menu music stops and the audio listener follows the run's camera.
    /// </summary>
    public class GameplayDirector : SKRDirector
    {
        EventSystem? eventSystem;
        float timeAtStart;

        /// <summary>Unscaled seconds since start when the last load began.</summary>
        public float TimeAtStart => timeAtStart;

        /// <summary>The name the log gives this director.</summary>
        protected virtual string Owner => "Gameplay director";

        public override void OnLoadStart(BaseDirector? previousDirector) => timeAtStart = Time.unscaledTime;

        public override IEnumerator BeforeScenesLoad()
        {
            eventSystem = EventSystem.current;
            if (eventSystem is not null) eventSystem.enabled = false;
            NamedCreation.CreateAll(container, CreationLists.GameplaySystems, Owner);
            NamedCreation.CreateAll(container, CreationLists.GameplayDataManagers, Owner);
            ExtraLoadProgress += 0.1f;
            yield break;
        }

        public override void AfterScenesLoad()
        {
        }

        public override void OnLoadComplete()
        {
            if (eventSystem is { IsDestroyed: false }) eventSystem.enabled = true;
            NamedCreation.Service<ICoreAnalyticsSystem>()?.SendContextStarted();
            NamedCreation.Service<IGameAnalyticsSystem>()?.SendLoadingComplete(LoadingType.MenuToGameplay, Time.unscaledTime - timeAtStart);
            var pools = NamedCreation.Service<IPoolsSystem>();
            var spawner = NamedCreation.Service<ISpawnerSystem>();
            if (pools is not null && spawner is not null) pools.EnsureCapacity(PoolEntityID.Entities, spawner.InitialPoolsCapacity);
            var audio = NamedCreation.Service<IAudioSystem>();
            if (audio is not null)
            {
                audio.StopGroup(AudioMixerGroups.Music, 0f);
                var camera = NamedCreation.Service<ISessionReferences>()?.VirtualCamera;
                if (camera is { IsDestroyed: false }) audio.RelocateAudioListener(camera.transform);
            }
        }
    }
}
