/// <summary>A component that returns to its spawn state when its pooled object is spawned again.</summary>
public interface IResettableComponent
{
    /// <summary>Puts the component back to its state at spawn.</summary>
    void ResetComponent();
}
