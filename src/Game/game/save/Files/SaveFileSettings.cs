using System.Reflection;

/// <summary>
/// The save file's password, a setting of the build: the build's assembly metadata "SavePassword" when present,
/// otherwise <see cref="DefaultPassword"/>. A build must keep the value its earlier saves were written with, or they
/// no longer decrypt. The remote settings patch cannot reach it. Never log it.
/// </summary>
public sealed class SaveFileSettings
{
    /// <summary>Assembly metadata key of the password.</summary>
    public const string PasswordKey = "SavePassword";

    /// <summary>The password every save so far was written with.</summary>
    public const string DefaultPassword = "QuartzMoonP";

    static readonly Lazy<SaveFileSettings> s_build = new(FromBuild);

    internal SaveFileSettings(string password)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        Password = password;
    }

    /// <summary>The settings of this build, read once.</summary>
    public static SaveFileSettings Build => s_build.Value;

    /// <summary>The password (UTF-8 when used). Never log it.</summary>
    internal string Password { get; }

    /// <summary>Reads the build's value, falling back to the default when it is missing or blank.</summary>
    internal static SaveFileSettings FromBuild()
    {
        string? password = null;
        foreach (var a in typeof(SaveFileSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (a.Key == PasswordKey) password = a.Value;
        return new SaveFileSettings(string.IsNullOrEmpty(password) ? DefaultPassword : password);
    }

    /// <summary>Never shows the password.</summary>
    public override string ToString() => "save file settings";
}
