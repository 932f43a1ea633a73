using System.Reflection;
using Brask.Lattice.AudioCore;

namespace BRASK.SKR.Audio
{
    /// <summary>The registry of mixer snapshots by name, and the editor helpers of the sound fields.</summary>
    public static class AudioSystemHelper
    {
        /// <summary>The resources folder holding the mixer with its snapshots.</summary>
        public const string BaseAudioMixerPath = "Audio/";

        /// <summary>Mixer snapshots by name, shared by every user.</summary>
        public static readonly Dictionary<string, AudioMixerSnapshot> AudioMixerSnapshots = new(StringComparer.Ordinal);

        /// <summary>Fills <see cref="AudioMixerSnapshots"/> anew from the snapshots of every mixer under "Audio/" (the first of a name is kept).</summary>
        public static void PopulateMixerSnapshots()
        {
            AudioMixerSnapshots.Clear();
            foreach (var mixer in Resources.LoadAll<AudioMixer>(BaseAudioMixerPath.TrimEnd('/')))
                foreach (var snapshot in mixer.snapshots)
                    if (!AudioMixerSnapshots.TryAdd(snapshot.name, snapshot))
                        Debug.LogWarning("Mixer snapshot '" + snapshot.name + "' of " + mixer.name + " ignored: the name is taken.");
        }

        /// <summary>The snapshot names, after filling the registry anew (an editor choice list).</summary>
        public static string[] GetMixerSnapshotsName()
        {
            PopulateMixerSnapshots();
            return AudioMixerSnapshots.Keys.ToArray();
        }

        /// <summary>
        /// Editor helper: for each sound container directly under the collection's template and each key
        /// its name contains, sets every non-public string field of <paramref name="obj"/> whose name
        /// contains the key to the container's name (later matches win).
        /// </summary>
        public static void PopulateEntityAudioComponent(object obj, AudioCollectionSetting? audioCollectionSetting, string[] audioKeys)
        {
            var template = audioCollectionSetting?.Prefab;
            if (template is null || template.transform.childCount == 0) return;
            var containers = new List<BaseAudioContainer>();
            for (int i = 0; i < template.transform.childCount; i++)
                if (template.transform.GetChild(i).GetComponent<BaseAudioContainer>() is { } c) containers.Add(c);
            var fields = new List<FieldInfo>();
            for (var t = obj.GetType(); t is not null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (f.FieldType == typeof(string)) fields.Add(f);
            foreach (var c in containers)
            {
                string containerName = c.gameObject.name;
                foreach (var key in audioKeys)
                {
                    if (!containerName.Contains(key, StringComparison.Ordinal)) continue;
                    foreach (var f in fields)
                        if (f.Name.Contains(key, StringComparison.Ordinal)) TypeUtil.SetPrivateVar(obj, f.Name, containerName);
                }
            }
        }
    }
}
