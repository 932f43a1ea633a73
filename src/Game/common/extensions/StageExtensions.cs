using Deepbite.Engine;

namespace BRASK.Common.Extensions
{
    /// <summary>Layer-mask and colour helpers.</summary>
    public static class StageExtensions
    {
        /// <summary>True when bit (layer mod 32) is set in the mask.</summary>
        public static bool ContainsLayer(this LayerMask layerMask, int layer) => (layerMask.value & (1 << (layer & 31))) != 0;

        /// <summary>The colour with its alpha replaced.</summary>
        public static Color SetAlpha(this Color colour, float alpha) => new(colour.r, colour.g, colour.b, alpha);
    }
}
