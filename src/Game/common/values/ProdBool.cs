/// <summary>The plain bool holder: reads what was last written (false when made).</summary>
public sealed class ProdBool : IBoolValue
{
    bool value;

    /// <inheritdoc/>
    public void Init(bool defaultValue) => value = defaultValue;

    /// <inheritdoc/>
    public bool Value
    {
        get => value;
        set => this.value = value;
    }
}
