/// <summary>Tells whether a body is on land.</summary>
public interface IGroundedController
{
    /// <summary>True while the body is beached on land.</summary>
    bool Grounded { get; }
}
