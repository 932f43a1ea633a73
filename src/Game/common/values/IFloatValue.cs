/// <summary>A float holder kept in an interface-typed field, so designers pick the implementation per object.</summary>
public interface IFloatValue
{
    /// <summary>Sets the owner's default; called before the first read.</summary>
    void Init(float defaultValue);

    /// <summary>The value.</summary>
    float Value { get; set; }
}
