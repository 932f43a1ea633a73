using System.Reflection;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// Where the user service lives: its base address, an optional path prefix below it and, optionally, the platform
    /// the game reports. None is part of the source: they come from the build's assembly metadata
    /// ("UserServiceAddress", "UserServicePrefix", "UserServicePlatform") or, overriding it, the environment
    /// ("DEEPBITE_USER_SERVICE_ADDRESS", "DEEPBITE_USER_SERVICE_PREFIX", "DEEPBITE_USER_SERVICE_PLATFORM").
    /// Without a base address the game plays offline: every user-service request fails at once.
    /// </summary>
    public sealed class UserServiceSettings
    {
        /// <summary>Assembly metadata key of the base address.</summary>
        public const string AddressKey = "UserServiceAddress";

        /// <summary>Assembly metadata key of the path prefix.</summary>
        public const string PrefixKey = "UserServicePrefix";

        /// <summary>Assembly metadata key of the platform name.</summary>
        public const string PlatformKey = "UserServicePlatform";

        /// <summary>Environment variable of the base address.</summary>
        public const string AddressVariable = "DEEPBITE_USER_SERVICE_ADDRESS";

        /// <summary>Environment variable of the path prefix.</summary>
        public const string PrefixVariable = "DEEPBITE_USER_SERVICE_PREFIX";

        /// <summary>Environment variable of the platform name.</summary>
        public const string PlatformVariable = "DEEPBITE_USER_SERVICE_PLATFORM";

        static UserServiceSettings? s_current;

        /// <summary>Settings with the given values; blank values count as not set.</summary>
        public UserServiceSettings(string? baseAddress, string? prefix = null, string? platform = null)
        {
            BaseAddress = baseAddress?.Trim() ?? "";
            Prefix = (prefix?.Trim() ?? "").Trim('/');
            PlatformName = platform?.Trim() ?? "";
            Platform = null;
            if (PlatformName.Length > 0)
            {
                if (Enum.TryParse<Platform>(PlatformName, ignoreCase: true, out var p) && Enum.IsDefined(p) && !char.IsDigit(PlatformName[0]))
                    Platform = p;
                else
                    Debug.LogWarning("The configured user-service platform is not one of " + string.Join(", ", Enum.GetNames<Platform>()) + "; the detected platform is used.");
            }
        }

        /// <summary>Nothing configured: offline.</summary>
        public static UserServiceSettings Empty { get; } = new("");

        /// <summary>The settings the game runs with: the build's, unless boot or a test set others.</summary>
        public static UserServiceSettings Current
        {
            get => s_current ??= FromBuild();
            set => s_current = value ?? throw new ArgumentNullException(nameof(value));
        }

        /// <summary>The user service's base address (HTTPS; plain HTTP only to this machine); empty when not configured.</summary>
        public string BaseAddress { get; }

        /// <summary>Path segments between the base address and each request's own prefix; usually empty.</summary>
        public string Prefix { get; }

        /// <summary>The configured platform text as given (empty when none).</summary>
        public string PlatformName { get; }

        /// <summary>The configured platform, or null to use the detected one.</summary>
        public Platform? Platform { get; }

        /// <summary>A base address is set.</summary>
        public bool IsConfigured => BaseAddress.Length > 0;

        /// <summary>The values this build carries, with the environment taking precedence.</summary>
        public static UserServiceSettings FromBuild()
        {
            string? address = null, prefix = null, platform = null;
            foreach (var a in typeof(UserServiceSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            {
                if (a.Key == AddressKey) address = a.Value;
                else if (a.Key == PrefixKey) prefix = a.Value;
                else if (a.Key == PlatformKey) platform = a.Value;
            }
            address = FromEnvironment(AddressVariable) ?? address;
            prefix = FromEnvironment(PrefixVariable) ?? prefix;
            platform = FromEnvironment(PlatformVariable) ?? platform;
            return new UserServiceSettings(address, prefix, platform);
        }

        /// <summary>Forgets the current settings so that the next read takes the build's again.</summary>
        internal static void ResetForTests() => s_current = null;

        static string? FromEnvironment(string name)
        {
            var v = Environment.GetEnvironmentVariable(name);
            return string.IsNullOrWhiteSpace(v) ? null : v;
        }

        /// <summary>Shows whether the service is configured, never the address.</summary>
        public override string ToString() => IsConfigured ? "user service configured" : "user service not configured";
    }
}
