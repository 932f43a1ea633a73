/// <summary>A condition on creating a start-up pool.</summary>
public interface ICondition
{
    bool Evaluate();
}
