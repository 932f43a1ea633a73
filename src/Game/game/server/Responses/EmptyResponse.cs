namespace BRASK.SKR.Server
{
    /// <summary>A payload without members.</summary>
    public sealed class EmptyResponse : ResponsePayload
    {
    }
}
