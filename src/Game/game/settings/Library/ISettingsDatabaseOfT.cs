using System.Diagnostics.CodeAnalysis;

namespace BRASK.Common.Settings
{
    /// <summary>Settings assets by id and by class, with a JSON patch.</summary>
    public interface ISettingsDatabase<T> where T : BaseSettingAsset
    {
        /// <summary>True after a completed load until an unload.</summary>
        bool IsLoaded { get; }

        /// <summary>Raised after every completed load and every patch.</summary>
        event Action<ISettingsDatabase<T>> OnLoaded;

        /// <summary>The asset of that id, or null (logged).</summary>
        T? Get(int id);

        /// <summary>The asset of that id; false (logged) when absent.</summary>
        bool TryGet(int id, [MaybeNullWhen(false)] out T setting);

        /// <summary>The asset of that id as a <typeparamref name="T2"/>, or null (logged when absent or of another class).</summary>
        T2? Get<T2>(int id) where T2 : class;

        /// <summary>The asset of that id as a <typeparamref name="T2"/>; false (logged) when absent or of another class.</summary>
        bool TryGet<T2>(int id, [MaybeNullWhen(false)] out T2 setting) where T2 : class;

        /// <summary>Applies a JSON patch: one setting object or an array of them.</summary>
        void PatchFromJson(string json);

        /// <summary>Every stored asset, in map order (read lazily).</summary>
        IEnumerable<T> GetAllSettings();

        /// <summary>Every stored asset that is a <typeparamref name="T2"/>, in map order (read lazily).</summary>
        IEnumerable<T2> GetSettingsOfType<T2>() where T2 : class;
    }
}
