namespace BRASK.SKR.Server
{
    /// <summary>Base of every object-store request: <see cref="BaseRequest.GetWebRequest"/> answers the signed request (the flag is not used).</summary>
    public abstract class AWSBaseRequest : BaseRequest
    {
    }
}
