namespace BRASK.SKR.Server
{
    /// <summary>Checks that the service answers ("Ping").</summary>
    public sealed class Ping : Request<Pong>
    {
        public override string EndPoint => "Ping";
    }
}
