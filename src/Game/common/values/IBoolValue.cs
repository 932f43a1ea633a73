/// <summary>A bool holder kept in an interface-typed field, so designers pick the implementation per object.</summary>
public interface IBoolValue
{
    /// <summary>Sets the owner's default; called before the first read.</summary>
    void Init(bool defaultValue);

    /// <summary>The value.</summary>
    bool Value { get; set; }
}
