namespace Brask.Lattice.Weave;

/// <summary>The contract of every publisher of named values.</summary>
[WvCustom]
public interface IBaseDataManager : IInjectedType
{
    /// <summary>Raised with the declaring interface and the member name after a bindable value changed.</summary>
    event BaseDataManager.DataChanged DataUpdated;

    /// <summary>The value of the member named <paramref name="key"/>, called with <paramref name="parameters"/>.</summary>
    T? GetObject<T>(string key, object?[]? parameters = null);

    /// <summary>True when the publisher is ready to be read.</summary>
    bool initialised { get; }
}
