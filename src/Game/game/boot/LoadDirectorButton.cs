using Brask.Lattice.Weave;
using BRASK.Common.Settings;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.Lifecycle
{
    /// <summary>
    /// Asks the director system to load a director: connect a button's click to <see cref="Load"/>, or set
    /// <see cref="key"/> to load on a key press (Escape leaves a run for the menu).
    /// </summary>
    public sealed class LoadDirectorButton : MonoBehaviour
    {
        /// <summary>The director to load.</summary>
        public SettingsPicker<DirectorSetting> director = new();

        /// <summary>A key that loads it too; <see cref="KeyCode.None"/> for none.</summary>
        public KeyCode key = KeyCode.None;

        protected override void Update()
        {
            if (key != KeyCode.None && Deepbite.Engine.Input.keyboardPresent && Deepbite.Engine.Input.GetKeyDown(key)) Load();
        }

        /// <summary>Requests the load; ignored by the director system while another load runs.</summary>
        public void Load()
        {
            var setting = director.Asset;
            var directors = DependencyInjector.instance.HasDependency<IDirectorSystem>() ? DependencyInjector.instance.GetDependency<IDirectorSystem>() : null;
            if (setting is null || directors is null)
            {
                Debug.LogWarning(name + ": no director can be loaded (setting " + director.AssetId + ", director system " + (directors is null ? "missing" : "present") + ").");
                return;
            }
            directors.LoadDirector(setting);
        }
    }
}
