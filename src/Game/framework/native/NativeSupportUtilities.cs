using System.Security.Cryptography;
using System.Text;

namespace Brask.Lattice.NativeSupport;

/// <summary>Helpers of the native-support module.</summary>
public static class NativeSupportUtilities
{
    /// <summary>The MD5 digest of the text's ASCII bytes as upper-case hexadecimal.</summary>
    public static string CreateMD5(string text) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(text ?? "")));
}
