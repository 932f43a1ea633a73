/// <summary>
/// A bool holder meant to be gated by a data manager's member: it reads its initial value and ignores writes.
/// The data-manager name (<see cref="type"/>), member (<see cref="key"/>) and <see cref="passValue"/> are
/// designer data that nothing reads yet.
/// </summary>
public sealed class DependancyInjectedBoolDecorator : IBoolValue
{
    /// <summary>Full name of the data manager's interface.</summary>
    public string type = "";

    /// <summary>Name of the bool member.</summary>
    public string key = "";

    /// <summary>Whether the gate would pass the inner value through.</summary>
    public bool passValue;

    IBoolValue? prodBool;

    /// <inheritdoc/>
    public void Init(bool defaultValue)
    {
        var inner = new ProdBool();
        inner.Init(defaultValue);
        prodBool = inner;
    }

    /// <summary>The initial value; writes have no effect.</summary>
    public bool Value
    {
        get => prodBool?.Value ?? false;
        set { }
    }
}
