namespace Deepbite.Engine;

/// <summary>
/// An asset that holds named parts other assets can point at, written <c>{"asset": "Path#Name"}</c>
/// (for example a mixer's groups and snapshots).
/// </summary>
public interface ISubAssetContainer
{
    /// <summary>The part with that name, or null.</summary>
    EngineObject? FindSubAsset(string subAssetName);
}
