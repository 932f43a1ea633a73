using System.Reflection;

namespace BRASK.Logging
{
    /// <summary>
    /// Where error reports go: the log-collection webhook's base address and its token. Both are settings of the
    /// build, never part of the source: they come from the build's assembly metadata ("ErrorReportAddress",
    /// "ErrorReportToken") or, overriding it, the environment ("DEEPBITE_ERROR_REPORT_ADDRESS",
    /// "DEEPBITE_ERROR_REPORT_TOKEN"). Empty by default, which keeps the reporter off.
    /// </summary>
    public sealed class CoreLoggerSettings
    {
        /// <summary>Assembly metadata key of the base address.</summary>
        public const string AddressKey = "ErrorReportAddress";

        /// <summary>Assembly metadata key of the token.</summary>
        public const string TokenKey = "ErrorReportToken";

        /// <summary>Environment variable of the base address.</summary>
        public const string AddressVariable = "DEEPBITE_ERROR_REPORT_ADDRESS";

        /// <summary>Environment variable of the token.</summary>
        public const string TokenVariable = "DEEPBITE_ERROR_REPORT_TOKEN";

        /// <summary>Settings with both values.</summary>
        public CoreLoggerSettings(string? baseAddress, string? token)
        {
            BaseAddress = baseAddress?.Trim() ?? "";
            Token = token?.Trim() ?? "";
        }

        /// <summary>No address and no token: the reporter stays off.</summary>
        public static CoreLoggerSettings Empty { get; } = new("", "");

        /// <summary>The webhook's base address (its path ends in "/v1/noformat"); empty when not configured.</summary>
        public string BaseAddress { get; }

        /// <summary>The webhook's token, a UUID text; empty when not configured. Never log it.</summary>
        public string Token { get; }

        /// <summary>Both values are present.</summary>
        public bool IsConfigured => BaseAddress.Length > 0 && Token.Length > 0;

        /// <summary>The values this build carries, with the environment taking precedence.</summary>
        public static CoreLoggerSettings FromBuild()
        {
            string? address = null, token = null;
            foreach (var a in typeof(CoreLoggerSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            {
                if (a.Key == AddressKey) address = a.Value;
                else if (a.Key == TokenKey) token = a.Value;
            }
            var envAddress = Environment.GetEnvironmentVariable(AddressVariable);
            var envToken = Environment.GetEnvironmentVariable(TokenVariable);
            if (!string.IsNullOrWhiteSpace(envAddress)) address = envAddress;
            if (!string.IsNullOrWhiteSpace(envToken)) token = envToken;
            return new CoreLoggerSettings(address, token);
        }

        /// <summary>Shows whether the values are set, never the values themselves.</summary>
        public override string ToString() => IsConfigured ? "error reporting configured" : "error reporting not configured";
    }
}
