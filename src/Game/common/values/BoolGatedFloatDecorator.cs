/// <summary>
/// A float holder meant to be gated by a data manager's bool member; it behaves as a plain holder. The
/// data-manager name (<see cref="type"/>), member (<see cref="key"/>) and <see cref="passValue"/> are designer
/// data that nothing reads yet.
/// </summary>
public sealed class BoolGatedFloatDecorator : IFloatValue
{
    /// <summary>Full name of the data manager's interface.</summary>
    public string type = "";

    /// <summary>Name of the bool member.</summary>
    public string key = "";

    /// <summary>Whether the gate would pass the inner value through.</summary>
    public bool passValue;

    IFloatValue? prodFloat;

    /// <inheritdoc/>
    public void Init(float defaultValue)
    {
        var inner = new ProdFloat();
        inner.Init(defaultValue);
        prodFloat = inner;
    }

    /// <inheritdoc/>
    public float Value
    {
        get => prodFloat?.Value ?? 0f;
        set
        {
            if (prodFloat is null) Init(0f);
            prodFloat!.Value = value;
        }
    }
}
