/// <summary>The plain float holder: reads what was last written (0 when made).</summary>
public sealed class ProdFloat : IFloatValue
{
    /// <inheritdoc/>
    public void Init(float defaultValue) => Value = defaultValue;

    /// <inheritdoc/>
    public float Value { get; set; }
}
