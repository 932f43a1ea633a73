namespace BRASK.SKR.Server
{
    /// <summary>Asks the service for its time ("GetServerTime").</summary>
    public sealed class GetServerTimeRequest : Request<GetServerTimeResponse, Error>
    {
        public override string EndPoint => "GetServerTime";
    }
}
