namespace Deepbite.Engine.Content;

/// <summary>
/// Deep copies of engine value classes whose state lives in private fields (curves, gradients), for
/// object copies that otherwise see no stored fields on them and would come out empty.
/// </summary>
internal static class EngineValueCopier
{
    /// <summary>True when <paramref name="value"/> is such a class; <paramref name="copy"/> is then an independent copy.</summary>
    public static bool TryCopy(object value, out object copy)
    {
        switch (value)
        {
            case AnimationCurve c:
                copy = new AnimationCurve(c.keys);
                return true;
            case Gradient g:
                var ng = new Gradient { mode = g.mode };
                ng.SetKeys(g.colorKeys, g.alphaKeys);
                copy = ng;
                return true;
            default:
                copy = value;
                return false;
        }
    }
}
